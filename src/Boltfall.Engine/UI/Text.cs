using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.UI;

/// <summary>
/// A string drawn in the node's rect: aligned, optionally word-wrapped, and with <see cref="AutoSize"/>
/// shrunk between <see cref="MinFontSize"/> and <see cref="FontSize"/> so that it stays inside the rect.
/// An outline is drawn as offset copies beneath the text.
/// </summary>
public sealed class Text : Graphic
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private FontTextMeasurer? _fontMeasurer;
    private TextLayout? _layout;
    private TextLayoutRequest _laidOut;
    private (ITextMeasurer? Measurer, string? Value, float Size) _preferredFor;
    private float _preferredWidth;
    private TextLayout? _glyphsChecked;

    public Font? Font { get; set; }

    /// <summary>Measures instead of the font when set (layout without a loaded font).</summary>
    public ITextMeasurer? Measurer { get; set; }

    public string Value { get; set; } = "";

    public float FontSize { get; set; } = 40f;

    public float MinFontSize { get; set; } = 16f;

    public bool AutoSize { get; set; }

    public bool Wrap { get; set; }

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in canvas pixels; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The lines as they are drawn now; laid out again whenever the text, its settings or its rect change.</summary>
    public TextLayout Layout
    {
        get
        {
            var request = new TextLayoutRequest(Measurer ?? FontMeasurer(), Value, FontSize, MinFontSize, AutoSize, Wrap,
                HorizontalAlignment, VerticalAlignment, RectTransform.Rect);
            if (_layout is null || request != _laidOut)
            {
                _layout = TextLayout.Create(request);
                _laidOut = request;
            }
            return _layout;
        }
    }

    /// <summary>How wide the text reads at its full size on its own lines (no wrapping); 0 while there is nothing to measure with.</summary>
    public float PreferredWidth
    {
        get
        {
            if ((Measurer ?? FontMeasurer()) is not { } measurer)
            {
                return 0f;
            }
            var request = (measurer, Value, FontSize);
            if (!_preferredFor.Equals(request))
            {
                (_preferredFor, _preferredWidth) = (request, LineBreaker.Break(Value, measurer, FontSize, null).Max(line => measurer.Width(line, FontSize)));
            }
            return _preferredWidth;
        }
    }

    /// <summary>Drops the laid-out lines, so the next draw lays the text out anew.</summary>
    public void SetAllDirty() => _layout = null;

    protected override void OnDraw(IDrawContext context, float alpha)
    {
        if (Font is not { } font)
        {
            return;
        }
        var layout = Layout;
        if (!ReferenceEquals(layout, _glyphsChecked))
        {
            _glyphsChecked = layout;
            if (font.TakeMissing(Value) is { Length: > 0 } missing)
            {
                Log.Warning("Font {Font:l} has no glyph for {Missing:l} in '{Text:l}' ({Node:l}); they show as gaps", font.Name, missing, Value, Node.Name);
            }
        }
        var world = RectTransform.WorldMatrix;
        if (OutlineWidth > 0f)
        {
            // The outline fades with the text's own colour, so a text faded out leaves no outline behind.
            var outline = Shade(OutlineColor, alpha * Color.A / 255f);
            foreach (var line in layout.Lines)
            {
                foreach (var direction in OutlineDirections)
                {
                    DrawLine(context, font, layout.FontSize, line, line.Baseline + direction * OutlineWidth, world, outline);
                }
            }
        }
        var fill = Shade(Color, alpha);
        foreach (var line in layout.Lines)
        {
            DrawLine(context, font, layout.FontSize, line, line.Baseline, world, fill);
        }
    }

    private static void DrawLine(IDrawContext context, Font font, float size, TextLine line, Vector2 at, Matrix world, Color color) =>
        context.DrawText(font, size, line.Value, Matrix.CreateTranslation(at.X, at.Y, 0f) * world, color);

    private FontTextMeasurer? FontMeasurer()
    {
        if (Font is null)
        {
            return null;
        }
        if (_fontMeasurer?.Font != Font)
        {
            _fontMeasurer = new FontTextMeasurer(Font);
        }
        return _fontMeasurer;
    }
}
