using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.UI;

/// <summary>How a drop-down draws its open list: the panel, its rows and their labels.</summary>
public sealed record DropdownStyle
{
    public Sprite? ListSprite { get; init; }

    public Color ListColor { get; init; } = Color.White;

    public Sprite? RowSprite { get; init; }

    public Color RowColor { get; init; } = Color.Transparent;

    /// <summary>The row of the current value.</summary>
    public Color SelectedRowColor { get; init; } = new(0xDD, 0xE8, 0xF8);

    public float RowHeight { get; init; } = 100f;

    /// <summary>Space between the panel's edge and the rows.</summary>
    public float Padding { get; init; } = 12f;

    /// <summary>Space between the field and the list.</summary>
    public float Gap { get; init; } = 8f;

    public Font? Font { get; init; }

    public float FontSize { get; init; } = 44f;

    public Color TextColor { get; init; } = Color.Black;
}
