using Microsoft.Xna.Framework;

namespace Boltfall.Engine.UI;

/// <summary>
/// Where the pointer was: on the screen (reference pixels, y-down from the top-left) and on the canvas
/// (reference pixels, y-up from the frame's centre).
/// </summary>
public sealed record PointerEventData(Vector2 ScreenPosition, Vector2 CanvasPosition);
