using Boltfall.Testing;
using Boltfall.Engine.Rendering;

namespace Boltfall.Engine.Tests.Rendering;

/// <summary>The game's own font files.</summary>
public static class TestFonts
{
    /// <summary>A new font each time: a font's glyph caches are not safe to share between tests running in parallel.</summary>
    public static Font CreateBold() => new("test", [Read("Quicksand-Bold.ttf"), Read("NotoSansCJK-Subset.otf")]);

    public static byte[] Read(string file) => File.ReadAllBytes(ShippedContent.File(Path.Combine("fonts", file)));
}
