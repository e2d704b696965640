namespace Boltfall.Testing;

/// <summary>The game's own content folder, found by walking up from the test output to the repository.</summary>
public static class ShippedContent
{
    public static string Directory { get; } = Find();

    public static string File(string relative) => Path.Combine(Directory, relative);

    /// <summary>A level of the repository's tests/levels, the ones written to be played with --level-file.</summary>
    public static string TestLevel(string name) => Path.Combine(TestLevels, name);

    private static string TestLevels { get; } = FindUp(Path.Combine("tests", "levels"), "ice.json");

    private static string Find() => FindUp("content", "manifest.json");

    private static string FindUp(string folder, string marker)
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            var candidate = Path.Combine(directory.FullName, folder);
            if (System.IO.File.Exists(Path.Combine(candidate, marker)))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException($"No {Path.Combine(folder, marker)} above {AppContext.BaseDirectory}.");
    }
}
