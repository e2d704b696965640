using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.UI;

/// <summary>
/// A string drawn in the node's rect: aligned, optionally word-wrapped, and with <see cref="AutoSize"/>
/// shrunk between <see cref="MinFontSize"/> and <see cref="FontSize"/> so that it stays inside the rect.
/// Its <see cref="Material"/> dresses the letters: outlines and a shadow drawn as offset copies beneath them.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>Past this width a ring of eight copies shows gaps at the letters' corners, so sixteen are drawn.</summary>
    private const float WideRing = 7f;

    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private static readonly Vector2[] WideOutlineDirections = [.. OutlineDirections, .. Enumerable.Range(0, 8).Select(static i =>
    {
        var angle = MathF.PI / 8f + i * MathF.PI / 4f;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    })];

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

    /// <summary>The letters' dress as one value; setting it again, as remembered, brings the whole look back.</summary>
    public TextMaterial Material { get; set; } = TextMaterial.Plain;

    /// <summary>The material's outline colour; setting it changes that alone.</summary>
    public Color OutlineColor
    {
        get => Material.OutlineColor;
        set => Material = Material with { OutlineColor = value };
    }

    /// <summary>The material's outline thickness in canvas pixels; 0 draws none. Setting it changes that alone.</summary>
    public float OutlineWidth
    {
        get => Material.OutlineWidth;
        set => Material = Material with { OutlineWidth = value };
    }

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
        var material = Material;
        // The dress fades with the text's own colour, so a text faded out leaves no outline or shadow behind.
        var dressAlpha = alpha * Color.A / 255f;
        if (material.HasShadow)
        {
            // Canvas y runs down; the shadow's offset is given y up.
            var offset = new Vector2(material.ShadowOffset.X, -material.ShadowOffset.Y);
            DrawRing(context, font, layout, world, material.Reach, offset, Shade(material.ShadowColor, dressAlpha), withCentre: true);
        }
        if (material.OuterOutlineWidth > 0f)
        {
            DrawRing(context, font, layout, world, material.Reach, Vector2.Zero, Shade(material.OuterOutlineColor, dressAlpha), withCentre: false);
        }
        if (material.OutlineWidth > 0f)
        {
            DrawRing(context, font, layout, world, material.OutlineWidth, Vector2.Zero, Shade(material.OutlineColor, dressAlpha), withCentre: false);
        }
        var fill = Shade(Color, alpha);
        foreach (var line in layout.Lines)
        {
            DrawLine(context, font, layout.FontSize, line, line.Baseline, world, fill);
        }
    }

    /// <summary>Copies of every line around <paramref name="offset"/> at <paramref name="radius"/>, and one on it when asked.</summary>
    private static void DrawRing(IDrawContext context, Font font, TextLayout layout, Matrix world, float radius, Vector2 offset, Color color, bool withCentre)
    {
        var directions = radius > WideRing ? WideOutlineDirections : OutlineDirections;
        foreach (var line in layout.Lines)
        {
            if (withCentre || radius <= 0f)
            {
                DrawLine(context, font, layout.FontSize, line, line.Baseline + offset, world, color);
            }
            if (radius <= 0f)
            {
                continue;
            }
            foreach (var direction in directions)
            {
                DrawLine(context, font, layout.FontSize, line, line.Baseline + offset + direction * radius, world, color);
            }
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
