using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Boltfall.Engine.Rendering;
using Serilog;

namespace Boltfall.Engine.Assets;

/// <summary>
/// Rasterised vector art kept on disk between runs, so a later start reads pixels instead of drawing every SVG again.
/// One file per address and scale holds the hash of the source it was drawn from and a hash of its pixels: a file
/// that is missing, cut short, of another layout, drawn from other source bytes or whose pixels no longer match is
/// ignored, and the fresh raster takes its place. A file is written beside its place and renamed into it, so a run
/// stopped mid-write never leaves half a file under a name that is read.
/// </summary>
public sealed class RasterCache(string directory, ILogger log)
{
    private const int Version = 1;
    private const int HashSize = SHA256.HashSizeInBytes;
    private const string Extension = ".raster";
    private static readonly byte[] Magic = "BFRC"u8.ToArray();

    // magic, version, source hash, width, height, pixel hash
    private static readonly int HeaderSize = Magic.Length + 4 + HashSize + 4 + 4 + HashSize;

    public string Directory { get; } = directory;

    /// <summary>The cached raster of this source at this scale, or one made by <paramref name="rasterise"/> and stored.</summary>
    public Texture GetOrAdd(string address, byte[] source, float scale, Func<string, byte[], float, Texture> rasterise)
    {
        var path = PathOf(address, scale);
        var sourceHash = SourceHash(source, scale);
        if (TryRead(path, address, sourceHash) is { } cached)
        {
            return cached;
        }
        var texture = rasterise(address, source, scale);
        Write(path, sourceHash, texture);
        return texture;
    }

    /// <summary>The file that holds an address's raster at a scale.</summary>
    public string PathOf(string address, float scale)
    {
        var name = SHA256.HashData(Encoding.UTF8.GetBytes($"{address}\n{BitConverter.SingleToInt32Bits(scale)}"));
        return Path.Combine(Directory, Convert.ToHexStringLower(name.AsSpan(0, 16)) + Extension);
    }

    private static byte[] SourceHash(byte[] source, float scale)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(source);
        Span<byte> scaleBytes = stackalloc byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(scaleBytes, scale);
        hash.AppendData(scaleBytes);
        return hash.GetHashAndReset();
    }

    private Texture? TryRead(string path, string address, byte[] sourceHash)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
            Span<byte> header = stackalloc byte[HeaderSize];
            if (file.Length < HeaderSize || file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) < HeaderSize)
            {
                return Ignored(path, "it is cut short");
            }
            var rest = header;
            if (!rest[..Magic.Length].SequenceEqual(Magic) || BinaryPrimitives.ReadInt32LittleEndian(rest[Magic.Length..]) != Version)
            {
                return Ignored(path, "it is not of this layout");
            }
            rest = rest[(Magic.Length + 4)..];
            if (!rest[..HashSize].SequenceEqual(sourceHash))
            {
                return Ignored(path, "its source has changed");
            }
            rest = rest[HashSize..];
            var width = BinaryPrimitives.ReadInt32LittleEndian(rest);
            var height = BinaryPrimitives.ReadInt32LittleEndian(rest[4..]);
            var pixelHash = rest.Slice(8, HashSize);
            if (width is <= 0 or > TextureDecoder.MaxSide || height is <= 0 or > TextureDecoder.MaxSide || file.Length != HeaderSize + (long)width * height * 4)
            {
                return Ignored(path, "its size does not add up");
            }
            var rgba = GC.AllocateUninitializedArray<byte>(width * height * 4);
            file.ReadExactly(rgba);
            if (!SHA256.HashData(rgba).AsSpan().SequenceEqual(pixelHash))
            {
                return Ignored(path, "its pixels are damaged");
            }
            return new Texture(address, width, height, rgba);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Ignored(path, error.Message);
        }
    }

    private Texture? Ignored(string path, string reason)
    {
        log.Debug("Raster cache file {Path} is ignored: {Reason}", path, reason);
        return null;
    }

    private void Write(string path, byte[] sourceHash, Texture texture)
    {
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                var header = new byte[HeaderSize];
                Magic.CopyTo(header, 0);
                var rest = header.AsSpan(Magic.Length);
                BinaryPrimitives.WriteInt32LittleEndian(rest, Version);
                sourceHash.CopyTo(rest[4..]);
                rest = rest[(4 + HashSize)..];
                BinaryPrimitives.WriteInt32LittleEndian(rest, texture.Width);
                BinaryPrimitives.WriteInt32LittleEndian(rest[4..], texture.Height);
                SHA256.HashData(texture.Rgba, rest[8..]);
                file.Write(header);
                file.Write(texture.Rgba);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The cache only saves time: without it the art is drawn again next run.
            log.Warning("Raster cache file {Path} could not be written: {Reason}", path, error.Message);
            try
            {
                File.Delete(temporary);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                log.Debug("Raster cache leftover {Path} stays: {Reason}", temporary, cleanup.Message);
            }
        }
    }
}
