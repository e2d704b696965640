using System.Globalization;

namespace Boltfall.Levels;

/// <summary>A level text on disk; <see cref="Number"/> is its level number when the file is named by one (0007.json).</summary>
internal sealed record LevelFile(string Path, int? Number)
{
    public string FileName => System.IO.Path.GetFileName(Path);

    /// <summary>How messages name the level: "level 7 (0007.json)", or the file alone.</summary>
    public string Name => Number is { } number ? $"level {number} ({FileName})" : FileName;

    public static LevelFile At(string path) => new(path,
        int.TryParse(System.IO.Path.GetFileNameWithoutExtension(path), NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null);

    /// <summary>
    /// The file itself, or the level texts (*.json) of a folder in level order, unnumbered names last; null when the
    /// path is neither.
    /// </summary>
    public static IReadOnlyList<LevelFile>? Find(string path)
    {
        if (File.Exists(path))
        {
            return [At(path)];
        }
        if (!Directory.Exists(path))
        {
            return null;
        }
        return [.. Directory.EnumerateFiles(path, "*.json").Select(At)
            .OrderBy(file => file.Number ?? int.MaxValue).ThenBy(file => file.FileName, StringComparer.Ordinal)];
    }
}
