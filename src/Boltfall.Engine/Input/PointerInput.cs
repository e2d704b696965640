using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Input;

/// <summary>
/// The one pointer (mouse or touch) in reference-resolution pixels, y-down from the top-left of the
/// 1080×1920 frame as a screen reports it. Hosts queue raw presses, moves and releases as they happen; the
/// loop takes them in order at the start of each frame, one press or release per frame, so a press and
/// release that came within one frame are still seen apart and make a tap.
/// </summary>
public sealed class PointerInput
{
    private readonly Queue<PointerEvent> _queued = new();
    private readonly object _lock = new();

    /// <summary>Where the pointer is this frame.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>True while the pointer is held down.</summary>
    public bool IsDown { get; private set; }

    /// <summary>True on the frame the pointer went down.</summary>
    public bool WentDown { get; private set; }

    /// <summary>True on the frame the pointer came up.</summary>
    public bool WentUp { get; private set; }

    /// <summary>True when the user interface took this frame's pointer event; world input then ignores it.</summary>
    public bool IsOverUi { get; internal set; }

    /// <summary>Latest keys pressed this frame (the developer tools read a few).</summary>
    public IReadOnlySet<string> KeysDown => _keysDown;

    private readonly HashSet<string> _keysDown = [];
    private readonly HashSet<string> _queuedKeys = [];

    public void QueueMove(Vector2 position) => Queue(new PointerEvent(PointerEventKind.Move, position));

    public void QueuePress(Vector2 position) => Queue(new PointerEvent(PointerEventKind.Down, position));

    public void QueueRelease(Vector2 position) => Queue(new PointerEvent(PointerEventKind.Up, position));

    public void QueueKey(string key)
    {
        lock (_lock)
        {
            _queuedKeys.Add(key);
        }
    }

    private void Queue(PointerEvent pointerEvent)
    {
        lock (_lock)
        {
            _queued.Enqueue(pointerEvent);
        }
    }

    internal void BeginFrame()
    {
        WentDown = false;
        WentUp = false;
        IsOverUi = false;
        lock (_lock)
        {
            _keysDown.Clear();
            _keysDown.UnionWith(_queuedKeys);
            _queuedKeys.Clear();
            // Moves up to the frame's one edge; whatever follows the edge (a move after a press included,
            // so the press keeps its own point) waits for the next frame.
            while (!WentDown && !WentUp && _queued.TryDequeue(out var next))
            {
                Position = next.Position;
                if (next.Kind == PointerEventKind.Down && !IsDown)
                {
                    IsDown = true;
                    WentDown = true;
                }
                else if (next.Kind == PointerEventKind.Up && IsDown)
                {
                    IsDown = false;
                    WentUp = true;
                }
            }
        }
    }

    private enum PointerEventKind
    {
        Move,
        Down,
        Up,
    }

    private readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position);
}
