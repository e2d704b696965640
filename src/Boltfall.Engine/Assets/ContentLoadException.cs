namespace Boltfall.Engine.Assets;

/// <summary>
/// A content file is missing, unreadable or malformed. The message starts with the file's path, so the
/// executable can print it as its one error line.
/// </summary>
public sealed class ContentLoadException : Exception
{
    public ContentLoadException(string path, string reason, Exception? inner = null)
        : base($"{path}: {reason}", inner)
    {
        FilePath = path;
    }

    /// <summary>The full path of the file that failed.</summary>
    public string FilePath { get; }
}
