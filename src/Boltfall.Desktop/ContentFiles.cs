namespace Boltfall.Desktop;

/// <summary>Reads the files of the content folder (next to the executable unless --content-dir says otherwise).</summary>
internal sealed class ContentFiles(string root)
{
    public string Root { get; } = Path.GetFullPath(root);

    public static ContentFiles NextToExecutable() => new(Path.Combine(AppContext.BaseDirectory, "content"));

    public byte[] ReadBytes(string relativePath)
    {
        var path = Path.Combine(Root, relativePath);
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ContentFileException($"Missing content file {path}", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ContentFileException($"Cannot read content file {path}: {error.Message}", error);
        }
    }

    /// <summary>A TrueType or OpenType face, checked by its signature so that a damaged file is named here.</summary>
    public byte[] ReadFontFace(string relativePath)
    {
        var bytes = ReadBytes(relativePath);
        ReadOnlySpan<byte> signature = bytes.AsSpan(0, Math.Min(4, bytes.Length));
        if (!signature.SequenceEqual((ReadOnlySpan<byte>)[0, 1, 0, 0]) && !signature.SequenceEqual("OTTO"u8) && !signature.SequenceEqual("true"u8))
        {
            throw new ContentFileException($"Content file {Path.Combine(Root, relativePath)} is not a TrueType or OpenType font");
        }
        return bytes;
    }
}
