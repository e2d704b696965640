using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>
/// Text in the world. The first line's baseline runs through the node's origin; each line is aligned on
/// the origin by <see cref="Alignment"/>, and further lines go down by the font's line height.
/// </summary>
public sealed class TextRenderer : Renderer
{
    // Widths are measured at a comfortable pixel size and scaled, since font metrics round to whole pixels.
    private const float MeasureSize = 100f;

    private Font? _font;
    private string _text = "";
    private float _size = 0.5f;
    private string[] _lines = [];
    private float[] _widths = [];
    private bool _dirty = true;

    public Font? Font
    {
        get => _font;
        set => Change(ref _font, value);
    }

    /// <summary>The text; '\n' starts a new line.</summary>
    public string Text
    {
        get => _text;
        set => Change(ref _text, value ?? "");
    }

    /// <summary>Font size in world units.</summary>
    public float Size
    {
        get => _size;
        set => Change(ref _size, Math.Max(0f, value));
    }

    /// <summary>Straight alpha.</summary>
    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; }

    /// <summary>Width of the widest line in world units.</summary>
    public float Width
    {
        get
        {
            Measure();
            return _widths.Length == 0 ? 0f : _widths.Max();
        }
    }

    public override void Draw(IDrawContext context, in Matrix world)
    {
        if (_font is null || _size <= 0f)
        {
            return;
        }
        Measure();
        var color = Color.Premultiply();
        var lineHeight = _font.LineHeight(MeasureSize) * _size / MeasureSize;
        var alignment = Alignment switch
        {
            TextAlignment.Center => 0.5f,
            TextAlignment.Right => 1f,
            _ => 0f,
        };
        for (var i = 0; i < _lines.Length; i++)
        {
            if (_lines[i].Length == 0)
            {
                continue;
            }
            var placed = Matrix.CreateTranslation(-_widths[i] * alignment, -i * lineHeight, 0f) * world;
            context.DrawText(_font, _size, _lines[i], placed, color);
        }
    }

    private void Measure()
    {
        if (!_dirty)
        {
            return;
        }
        _lines = _text.Length == 0 ? [] : _text.Split('\n');
        _widths = new float[_lines.Length];
        for (var i = 0; i < _lines.Length; i++)
        {
            _widths[i] = _font is null ? 0f : _font.Measure(_lines[i], MeasureSize).X * _size / MeasureSize;
        }
        _dirty = false;
    }

    private void Change<T>(ref T field, T value)
    {
        field = value;
        _dirty = true;
    }
}
