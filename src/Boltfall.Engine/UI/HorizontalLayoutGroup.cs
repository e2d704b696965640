using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.UI;

/// <summary>
/// Lays its active children out side by side in its rect, parted by <see cref="Spacing"/>. Each child first gets its
/// preferred width: that of its <see cref="LayoutElement"/> (none when unset), else a text's width at its full size,
/// else the child's own width. The room left is shared out by the children's flexible weights, so
/// a row with flexible children fills its rect; a row without keeps its width and sits centred. A row whose preferred
/// widths do not fit is narrowed in proportion and shares nothing, and its texts shrink to fit where they may. Only
/// the children's x and width change, so each keeps its height and vertical place; give them centre anchors.
/// </summary>
public sealed class HorizontalLayoutGroup : Component
{
    private readonly List<(RectTransform Rect, float Preferred, float Flexible)> _row = [];

    public float Spacing { get; set; }

    /// <summary>
    /// Arranges the row now; the group does so by itself after each update, after the tweens, so a text changed or a
    /// flexible weight tweened this frame shows in place.
    /// </summary>
    public void Arrange()
    {
        _row.Clear();
        var preferred = 0f;
        var flexible = 0f;
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { ActiveSelf: true, Transform: RectTransform rect } child)
            {
                var element = child.GetComponent<LayoutElement>();
                var weight = Math.Max(element?.FlexibleWidth ?? 0f, 0f);
                var width = PreferredWidth(child, rect, element);
                _row.Add((rect, width, weight));
                preferred += width;
                flexible += weight;
            }
        }
        var spacing = Spacing * Math.Max(_row.Count - 1, 0);
        var room = Math.Max(Node.RectTransform.Rect.Width - spacing, 0f);
        var scale = preferred > room ? room / preferred : 1f;
        var share = preferred < room && flexible > 0f ? (room - preferred) / flexible : 0f;
        var x = -(preferred * scale + share * flexible + spacing) / 2f;
        foreach (var (rect, width, weight) in _row)
        {
            var placed = width * scale + share * weight;
            var size = new Vector2(placed, rect.SizeDelta.Y);
            var position = new Vector2(x + placed * rect.Pivot.X, rect.AnchoredPosition.Y);
            if (rect.SizeDelta != size || rect.AnchoredPosition != position)
            {
                (rect.SizeDelta, rect.AnchoredPosition) = (size, position);
            }
            x += placed + Spacing;
        }
    }

    protected internal override void OnLateUpdate() => Arrange();

    /// <summary>An element's child never asks for its own width: that is the group's last share, and would be asked for again.</summary>
    private static float PreferredWidth(Node child, RectTransform rect, LayoutElement? element) =>
        element is not null ? Math.Max(element.PreferredWidth, 0f)
        : child.GetComponent<Text>() is { } text ? text.PreferredWidth
        : rect.SizeDelta.X;
}
