using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.UI;

/// <summary>
/// Routes the frame's pointer to the user interface before any world input sees it. A press on any graphic
/// that takes rays belongs to the interface until it ends (<see cref="Input.PointerInput.IsOverUi"/> stays
/// true meanwhile), even where no handler listens: a dimmer swallows taps meant for the world.
/// Down and up go to the nearest node at or above the graphic hit that has a pointer handler; click follows
/// up when the release lands over that same node.
/// </summary>
public sealed class EventSystem
{
    private readonly EngineLoop _loop;
    private bool _capturing;
    private Node? _pressed;

    internal EventSystem(EngineLoop loop) => _loop = loop;

    /// <summary>
    /// When false no pointer reaches any canvas (a blocking screen turns it off); a press held when it
    /// goes off is let go without a click.
    /// </summary>
    public bool Enabled { get; set; } = true;

    /// <summary>
    /// The graphic on top at a screen point: draw-root canvases from the highest sort order down (ties
    /// latest in tree order first), within each the last drawn graphic first.
    /// </summary>
    public Graphic? Raycast(Vector2 screenPosition)
    {
        var point = ReferenceFrame.ScreenToCanvas(screenPosition);
        var roots = new List<Canvas>();
        foreach (var scene in _loop.Scenes.All)
        {
            foreach (var canvas in scene.FindComponents<Canvas>())
            {
                if (canvas is { IsLive: true, IsDrawRoot: true })
                {
                    roots.Add(canvas);
                }
            }
        }
        foreach (var canvas in roots.OrderBy(c => c.SortOrder).Reverse())
        {
            if (canvas.Raycast(point) is { } hit)
            {
                return hit;
            }
        }
        return null;
    }

    internal void Process()
    {
        var input = _loop.Input;
        if (!Enabled)
        {
            if (_capturing)
            {
                EndPress(input.Position, click: false);
            }
            return;
        }
        if (input.WentDown)
        {
            BeginPress(input.Position);
        }
        input.IsOverUi = _capturing;
        if (input.WentUp && _capturing)
        {
            EndPress(input.Position, click: true);
        }
    }

    private void BeginPress(Vector2 screenPosition)
    {
        _pressed = null;
        _capturing = false;
        if (Raycast(screenPosition) is not { } hit)
        {
            return;
        }
        _capturing = true;
        _pressed = HandlerOf(hit);
        if (_pressed is not null)
        {
            var data = EventData(screenPosition);
            Send<IPointerDownHandler>(_pressed, handler => handler.OnPointerDown(data));
        }
    }

    private void EndPress(Vector2 screenPosition, bool click)
    {
        var pressed = _pressed;
        _pressed = null;
        _capturing = false;
        if (pressed is null || pressed.IsDestroyed)
        {
            return;
        }
        var data = EventData(screenPosition);
        Send<IPointerUpHandler>(pressed, handler => handler.OnPointerUp(data));
        if (click && HandlerOf(Raycast(screenPosition)) == pressed)
        {
            Send<IPointerClickHandler>(pressed, handler => handler.OnPointerClick(data));
        }
    }

    /// <summary>The nearest node at or above the graphic with a live pointer handler.</summary>
    private static Node? HandlerOf(Graphic? hit)
    {
        for (var node = hit?.Node; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component.IsLive && component is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler)
                {
                    return node;
                }
            }
        }
        return null;
    }

    private void Send<THandler>(Node node, Action<THandler> call) where THandler : class
    {
        foreach (var component in node.Components.ToArray())
        {
            if (component.IsLive && component is THandler handler)
            {
                _loop.Invoke(component, _ => call(handler));
            }
        }
    }

    private static PointerEventData EventData(Vector2 screenPosition) =>
        new(screenPosition, ReferenceFrame.ScreenToCanvas(screenPosition));
}
