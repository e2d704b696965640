namespace Boltfall.Engine.Assets;

/// <summary>
/// The content directory. Addresses are relative, slash-separated paths that must stay inside it: no
/// absolute paths, no drive letters, no backslashes, no empty, "." or ".." segments.
/// </summary>
public sealed class ContentRoot
{
    public ContentRoot(string directory)
    {
        Directory = Path.GetFullPath(directory);
        if (!System.IO.Directory.Exists(Directory))
        {
            throw new ContentLoadException(Directory, "the content directory does not exist.");
        }
    }

    public string Directory { get; }

    /// <summary>The full path of an address; a malformed or escaping address is a <see cref="ContentLoadException"/>.</summary>
    public string Resolve(string address)
    {
        if (AddressProblem(address) is { } problem)
        {
            throw new ContentLoadException(address, $"not a content address: {problem}.");
        }
        var path = Path.GetFullPath(Path.Combine(Directory, address));
        // The segment rules already keep an address inside; this guards against anything they miss.
        if (!path.StartsWith(Directory + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new ContentLoadException(address, "not a content address: it leads outside the content directory.");
        }
        return path;
    }

    /// <summary>Reads a file off the caller's thread; the await resumes on the caller's context.</summary>
    public async Task<byte[]> ReadBytesAsync(string address, CancellationToken cancellation = default)
    {
        var path = Resolve(address);
        try
        {
            return await File.ReadAllBytesAsync(path, cancellation);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ContentLoadException(path, error is FileNotFoundException or DirectoryNotFoundException
                ? "file not found."
                : $"cannot read the file ({error.Message})", error);
        }
    }

    /// <summary>Why an address is not allowed, or null when it is.</summary>
    internal static string? AddressProblem(string address)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            return "it is empty";
        }
        if (address.Any(char.IsControl))
        {
            return "it has a control character";
        }
        if (address.Contains('\\'))
        {
            return "use '/' between folders";
        }
        if (Path.IsPathRooted(address) || (address.Length >= 2 && address[1] == ':'))
        {
            return "absolute paths are not allowed";
        }
        foreach (var segment in address.Split('/'))
        {
            if (segment is "" or "." or "..")
            {
                return segment == ".." ? "'..' is not allowed" : "it has an empty or '.' segment";
            }
        }
        return null;
    }
}
