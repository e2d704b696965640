using Boltfall.Testing;

namespace Boltfall.Tests.levelflow;

/// <summary>
/// A content folder of the game's own content but for its levels: levels 1 to N of the texts given, so a test can
/// stand at any level, the last one among them, and see the level after it fail to load.
/// </summary>
internal sealed class LevelSet : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly List<string> _links = [];

    /// <summary>Level n gets <paramref name="text"/>(n); a null text leaves the level out, a blank one is a text that cannot be read.</summary>
    public LevelSet(int count, Func<int, string?> text)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(ShippedContent.Directory))
        {
            var name = Path.GetFileName(entry);
            if (name == "levels")
            {
                continue;
            }
            var link = Path.Combine(_dir.Path, name);
            if (Directory.Exists(entry))
            {
                Directory.CreateSymbolicLink(link, entry);
            }
            else
            {
                File.CreateSymbolicLink(link, entry);
            }
            _links.Add(link);
        }
        var levels = Directory.CreateDirectory(Path.Combine(_dir.Path, "levels")).FullName;
        for (var level = 1; level <= count; level++)
        {
            if (text(level) is { } levelText)
            {
                File.WriteAllText(Path.Combine(levels, $"{level:0000}.json"), levelText);
            }
        }
    }

    /// <summary>Each level the two-colour board of six screws, its record numbered as the level it stands for.</summary>
    public static LevelSet OfTwoColours(int count, Func<int, string?>? exceptions = null) =>
        new(count, level => exceptions?.Invoke(level) ?? TwoColours(level));

    public static string TwoColours(int level)
    {
        var record = LevelText.ParseRecords(Boltfall.Tests.board.LevelFixture.TwoColours().Text);
        record.Level = level;
        return LevelText.Write(record);
    }

    public string Folder => _dir.Path;

    public void Dispose()
    {
        foreach (var link in _links)
        {
            if (Directory.Exists(link))
            {
                Directory.Delete(link);
            }
            else
            {
                File.Delete(link);
            }
        }
        _dir.Dispose();
    }
}
