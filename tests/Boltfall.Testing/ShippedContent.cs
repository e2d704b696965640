namespace Boltfall.Testing;

/// <summary>The game's own content folder, found by walking up from the test output to the repository.</summary>
public static class ShippedContent
{
    public static string Directory { get; } = Find();

    public static string File(string relative) => Path.Combine(Directory, relative);

    private static string Find()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            var candidate = Path.Combine(directory.FullName, "content");
            if (System.IO.File.Exists(Path.Combine(candidate, "manifest.json")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException($"No content/manifest.json above {AppContext.BaseDirectory}.");
    }
}
