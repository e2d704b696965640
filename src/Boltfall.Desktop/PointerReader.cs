using Boltfall.Engine.Input;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Boltfall.Desktop;

/// <summary>
/// Turns the window's mouse and touch into the loop's one pointer, in reference pixels through the
/// letterbox. A touch wins over the mouse, whose events the system also makes up from the same finger.
/// </summary>
internal sealed class PointerReader
{
    private MouseState _previousMouse;
    private bool _touching;

    public void Poll(Letterbox box, PointerInput input)
    {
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
