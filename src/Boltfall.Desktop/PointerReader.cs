using Boltfall.Engine.Input;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Boltfall.Desktop;

/// <summary>
/// Polls the window's mouse and touch once a frame for the loop's one pointer: the fallback where SDL's
/// events cannot be watched, as it misses a press and release that both fall between two polls.
/// A touch wins over the mouse, whose events the system also makes up from the same finger.
/// </summary>
internal sealed class PointerReader : IPointerSource
{
    private MouseState _previousMouse;
    private bool _touching;

    public void Feed(Letterbox box, Point windowSize, PointerInput input)
    {
        TouchPanel.DisplayWidth = windowSize.X;
        TouchPanel.DisplayHeight = windowSize.Y;
        var mouse = Mouse.GetState();
        if (ReadTouch(box, input))
        {
            _previousMouse = mouse;
            return;
        }
        var point = box.WindowToScreen(mouse.Position.ToVector2());
        if (mouse.Position != _previousMouse.Position)
        {
            input.QueueMove(point);
        }
        var down = mouse.LeftButton == ButtonState.Pressed;
        var wasDown = _previousMouse.LeftButton == ButtonState.Pressed;
        if (down && !wasDown)
        {
            input.QueuePress(point);
        }
        else if (!down && wasDown)
        {
            input.QueueRelease(point);
        }
        _previousMouse = mouse;
    }

    /// <summary>Queues the first finger's events; true while a finger is down or has just lifted.</summary>
    private bool ReadTouch(Letterbox box, PointerInput input)
    {
        var touches = TouchPanel.GetState();
        if (touches.Count == 0)
        {
            var wasTouching = _touching;
            _touching = false;
            return wasTouching;
        }
        var touch = touches[0];
        var point = box.WindowToScreen(touch.Position);
        switch (touch.State)
        {
            case TouchLocationState.Pressed:
                input.QueuePress(point);
                break;
            case TouchLocationState.Moved:
                input.QueueMove(point);
                break;
            case TouchLocationState.Released:
                input.QueueRelease(point);
                break;
        }
        _touching = true;
        return true;
    }
}
