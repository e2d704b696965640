using System.Globalization;

/// <summary>
/// The level table: level number to the file of its text, read when the level is loaded. The shipped table is
/// the folder content/levels/, one NNNN.json per level, numbered 1 to N without gaps.
/// </summary>
public sealed class LevelDataSO
{
    private readonly SortedDictionary<int, string> _files;

    public LevelDataSO(IDictionary<int, string> files) => _files = new SortedDictionary<int, string>(files);

    /// <summary>The levels of a folder; files whose name is not a number are not levels.</summary>
    public static LevelDataSO FromFolder(string directory)
    {
        var files = new Dictionary<int, string>();
        if (Directory.Exists(directory))
        {
            foreach (var path in Directory.EnumerateFiles(directory, "*.json"))
            {
                if (int.TryParse(Path.GetFileNameWithoutExtension(path), NumberStyles.None, CultureInfo.InvariantCulture, out var level))
                {
                    files[level] = path;
                }
            }
        }
        return new LevelDataSO(files);
    }

    public int Count => _files.Count;

    public bool Contains(int level) => _files.ContainsKey(level);

    /// <summary>Plays the given file in place of a level's own (a level under test).</summary>
    public void Override(int level, string path) => _files[level] = path;

    /// <summary>The level's text; a file that cannot be read is an <see cref="IOException"/> naming it.</summary>
    public string ReadText(int level) => File.ReadAllText(_files[level]);
}
