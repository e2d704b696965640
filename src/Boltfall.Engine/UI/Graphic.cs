using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.UI;

/// <summary>
/// Something a canvas draws in its node's rect, and what the pointer hits. Colours are premultiplied,
/// as XNA colours are: black at 80% is <c>Color.Black * 0.8f</c>.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>False lets the pointer through to whatever lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => Node.RectTransform;

    /// <summary>How opaque it shows: its colour's alpha times that of the canvas groups over it; 0 while it is not live.</summary>
    public float VisibleAlpha => IsLive ? Color.A / 255f * CanvasGroup.Resolve(Node).Alpha : 0f;

    /// <summary>Multiplied into every colour drawn; a held button darkens its face with it.</summary>
    internal Color Tint { get; set; } = Color.White;

    internal void Draw(IDrawContext context, float alpha) => OnDraw(context, alpha);

    internal bool Hits(Vector2 canvasPoint) => RaycastTarget && RectTransform.Contains(canvasPoint);

    /// <summary>Draws in the node's local space; <paramref name="alpha"/> is that of the enclosing groups.</summary>
    protected abstract void OnDraw(IDrawContext context, float alpha);

    /// <summary>A colour as it is drawn: tinted and faded by the enclosing groups.</summary>
    protected Color Shade(Color color, float alpha) => new(color.ToVector4() * Tint.ToVector4() * alpha);
}
