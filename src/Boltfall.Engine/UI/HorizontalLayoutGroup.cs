using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.UI;

/// <summary>
/// Lays its active children out side by side as one group centred in its rect, parted by <see cref="Spacing"/>: a
/// child with a text is made as wide as the text reads at its full size, any other keeps its width. A group wider
/// than the rect is narrowed in proportion, and the texts shrink to fit where they may. Only the children's x and
/// width change, so each keeps its height and vertical place; give them centre anchors.
/// </summary>
public sealed class HorizontalLayoutGroup : Component
{
    private readonly List<(RectTransform Rect, float Width)> _row = [];

    public float Spacing { get; set; }

    /// <summary>Arranges the row now; the group does so by itself after each update, so a text changed this frame shows in place.</summary>
    public void Arrange()
    {
        _row.Clear();
        var content = 0f;
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { ActiveSelf: true, Transform: RectTransform rect } child)
            {
                var width = child.GetComponent<Text>() is { } text ? text.PreferredWidth : rect.SizeDelta.X;
                _row.Add((rect, width));
                content += width;
            }
        }
        var spacing = Spacing * Math.Max(_row.Count - 1, 0);
        var room = Math.Max(Node.RectTransform.Rect.Width - spacing, 0f);
        var scale = content > room ? room / content : 1f;
        var x = -(content * scale + spacing) / 2f;
        foreach (var (rect, width) in _row)
        {
            var scaled = width * scale;
            var size = new Vector2(scaled, rect.SizeDelta.Y);
            var position = new Vector2(x + scaled * rect.Pivot.X, rect.AnchoredPosition.Y);
            if (rect.SizeDelta != size || rect.AnchoredPosition != position)
            {
                (rect.SizeDelta, rect.AnchoredPosition) = (size, position);
            }
            x += scaled + Spacing;
        }
    }

    protected internal override void OnLateUpdate() => Arrange();
}
