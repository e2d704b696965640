using System.Text;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;
using Newtonsoft.Json;

namespace Boltfall.Engine.Assets;

/// <summary>
/// Reads an entry's files and decodes them into the object its kind names; vector art comes from the raster cache when
/// there is one. Safe to run off the loop thread.
/// </summary>
internal sealed class AssetReader(ContentRoot root, SettingsTypes settingsTypes, RasterCache? rasterCache)
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Reads and decodes; every failure is a <see cref="ContentLoadException"/> naming the file.</summary>
    public async Task<object> ReadAsync(AssetEntry entry, float rasterScale)
    {
        var files = new List<byte[]>();
        foreach (var address in entry.Files)
        {
            files.Add(await root.ReadBytesAsync(address));
        }
        try
        {
            return Decode(entry, files, rasterScale);
        }
        catch (Exception error) when (error is InvalidDataException or JsonException)
        {
            throw new ContentLoadException(root.Resolve(entry.Address), error.Message, error);
        }
    }

    private object Decode(AssetEntry entry, List<byte[]> files, float rasterScale)
    {
        switch (entry.Kind)
        {
            case AssetKind.Texture:
                return DecodeTexture(entry.Address, files[0], rasterScale);
            case AssetKind.Sprite:
                return MakeSprite(entry, DecodeTexture(entry.Address, files[0], rasterScale), rasterScale);
            case AssetKind.Font:
                return MakeFont(entry, files);
            case AssetKind.Settings:
                return settingsTypes.Deserialize(Text(files[0]), entry.SettingsType!);
            case AssetKind.Text:
                return Text(files[0]);
            case AssetKind.Bytes:
                return files[0];
            default:
                throw new InvalidDataException($"unknown asset kind {entry.Kind}.");
        }
    }

    private Texture DecodeTexture(string address, byte[] data, float rasterScale) =>
        rasterCache is not null && TextureDecoder.IsVector(address)
            ? rasterCache.GetOrAdd(address, data, rasterScale, TextureDecoder.Decode)
            : TextureDecoder.Decode(address, data, rasterScale);

    /// <summary>Pixels per unit and border follow the raster scale, so the sprite's world size does not change.</summary>
    private static Sprite MakeSprite(AssetEntry entry, Texture texture, float rasterScale)
    {
        var scale = TextureDecoder.ScaleOf(entry.Address, rasterScale);
        var border = entry.Border * scale;
        if (border.X + border.Z > texture.Width || border.Y + border.W > texture.Height)
        {
            throw new InvalidDataException($"the 9-slice border {entry.Border} is larger than the image.");
        }
        return new Sprite(texture, new Rectangle(0, 0, texture.Width, texture.Height), entry.Pivot, entry.PixelsPerUnit * scale, border);
    }

    /// <summary>Each face is checked first and a broken one is reported against its own file.</summary>
    private Font MakeFont(AssetEntry entry, List<byte[]> faces)
    {
        foreach (var (address, face) in entry.Files.Zip(faces))
        {
            try
            {
                FontFileCheck.Check(face);
            }
            catch (InvalidDataException error)
            {
                throw new ContentLoadException(root.Resolve(address), error.Message, error);
            }
        }
        try
        {
            return new Font(entry.Address, faces);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The rasteriser reports a face it cannot parse with a bare Exception.
            throw new InvalidDataException($"a font face does not load ({error.Message})", error);
        }
    }

    private static string Text(byte[] bytes)
    {
        ReadOnlySpan<byte> byteOrderMark = [0xEF, 0xBB, 0xBF];
        var body = bytes.AsSpan().StartsWith(byteOrderMark) ? bytes.AsSpan(byteOrderMark.Length) : bytes;
        try
        {
            return StrictUtf8.GetString(body);
        }
        catch (DecoderFallbackException error)
        {
            throw new InvalidDataException($"not UTF-8 text ({error.Message})", error);
        }
    }
}
