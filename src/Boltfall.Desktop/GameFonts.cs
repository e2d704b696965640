using Boltfall.Engine.Rendering;

namespace Boltfall.Desktop;

/// <summary>The game's two weights of the rounded Latin face, each falling back to the CJK subset.</summary>
internal sealed record GameFonts(Font Bold, Font Regular)
{
    public static GameFonts Load(ContentFiles content)
    {
        var cjk = content.ReadFontFace("fonts/NotoSansCJK-Subset.otf");
        return new GameFonts(
            new Font("Quicksand Bold", [content.ReadFontFace("fonts/Quicksand-Bold.ttf"), cjk]),
            new Font("Quicksand Regular", [content.ReadFontFace("fonts/Quicksand-Regular.ttf"), cjk]));
    }
}
