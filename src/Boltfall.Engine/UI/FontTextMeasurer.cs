using Boltfall.Engine.Rendering;

namespace Boltfall.Engine.UI;

/// <summary>Measures with a loaded font; two measurers of one font are equal, so layouts cached by it stay valid.</summary>
internal sealed record FontTextMeasurer(Font Font) : ITextMeasurer
{
    public float Width(string text, float size) => Font.Measure(text, size).X;

    public float LineHeight(float size) => Font.LineHeight(size);

    // A capital sits on the baseline, so the measured depth of "H" below the line's top is the ascent.
    public float Ascent(float size) => Font.Measure("H", size).Y;
}
