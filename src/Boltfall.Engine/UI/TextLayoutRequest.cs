using Boltfall.Engine.Core;

namespace Boltfall.Engine.UI;

/// <summary>Everything a text layout depends on; a text lays out again only when this changes.</summary>
internal readonly record struct TextLayoutRequest(
    ITextMeasurer? Measurer,
    string Value,
    float FontSize,
    float MinFontSize,
    bool AutoSize,
    bool Wrap,
    HorizontalAlignment HorizontalAlignment,
    VerticalAlignment VerticalAlignment,
    RectangleF Rect);
