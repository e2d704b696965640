using Boltfall.Engine.Rendering;

namespace Boltfall.Engine.Tests.Rendering;

/// <summary>The game's own font files, found by walking up from the test output to the repository.</summary>
public static class TestFonts
{
    /// <summary>A new font each time: a font's glyph caches are not safe to share between tests running in parallel.</summary>
    public static Font CreateBold() => new("test", [Read("Quicksand-Bold.ttf"), Read("NotoSansCJK-Subset.otf")]);

    public static byte[] Read(string file)
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            var path = Path.Combine(directory.FullName, "content", "fonts", file);
            if (File.Exists(path))
            {
                return File.ReadAllBytes(path);
            }
        }
        throw new FileNotFoundException($"content/fonts/{file} not found above {AppContext.BaseDirectory}");
    }
}
