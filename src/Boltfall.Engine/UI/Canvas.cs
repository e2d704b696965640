using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.UI;

/// <summary>
/// Draws the graphics of its subtree in tree order. A canvas with no canvas above it is a root and takes the
/// reference frame as its rect; a nested canvas is drawn by the one above it unless it overrides sorting,
/// in which case it draws itself at its own <see cref="OverlayLayer.SortOrder"/>.
/// </summary>
public sealed class Canvas : OverlayLayer
{
    private readonly List<DrawnGraphic> _graphics = [];

    public bool OverrideSorting { get; set; }

    /// <summary>True when no canvas encloses this one.</summary>
    public bool IsRoot => Node.Parent?.GetComponentInParent<Canvas>(includeInactive: true) is null;

    public override bool IsDrawRoot => OverrideSorting || IsRoot;

    public override void DrawOverlay(IDrawContext context)
    {
        foreach (var (graphic, groups) in CollectGraphics())
        {
            graphic.Draw(context, groups.Alpha);
        }
    }

    /// <summary>The graphic on top at a canvas point: the last drawn one that takes rays there.</summary>
    internal Graphic? Raycast(Vector2 canvasPoint)
    {
        var graphics = CollectGraphics();
        for (var i = graphics.Count - 1; i >= 0; i--)
        {
            var (graphic, groups) = graphics[i];
            if (groups.BlocksRaycasts && graphic.Hits(canvasPoint))
            {
                return graphic;
            }
        }
        return null;
    }

    protected internal override void OnEnable()
    {
        if (IsRoot)
        {
            var rect = Node.RectTransform;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
            rect.SizeDelta = ReferenceFrame.Size;
            rect.AnchoredPosition = Vector2.Zero;
        }
    }

    private List<DrawnGraphic> CollectGraphics()
    {
        _graphics.Clear();
        Collect(Node, CanvasGroup.Resolve(Node.Parent));
        return _graphics;
    }

    private void Collect(Node node, GroupState groups)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        if (node != Node && node.GetComponent<Canvas>() is { OverrideSorting: true })
        {
            return; // draws itself
        }
        if (node.GetComponent<CanvasGroup>() is { IsLive: true } group)
        {
            groups = group.Below(groups);
        }
        foreach (var component in node.Components)
        {
            if (component is Graphic { IsLive: true } graphic)
            {
                _graphics.Add(new DrawnGraphic(graphic, groups));
            }
        }
        foreach (var child in node.Children)
        {
            Collect(child, groups);
        }
    }

    private readonly record struct DrawnGraphic(Graphic Graphic, GroupState Groups);
}
