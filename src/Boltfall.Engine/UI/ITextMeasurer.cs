namespace Boltfall.Engine.UI;

/// <summary>Font metrics that text layout needs, in canvas pixels at a given font size.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of a single line.</summary>
    float Width(string text, float size);

    /// <summary>Distance from one line's top to the next one's.</summary>
    float LineHeight(float size);

    /// <summary>Distance from a line's top down to its baseline.</summary>
    float Ascent(float size);
}
