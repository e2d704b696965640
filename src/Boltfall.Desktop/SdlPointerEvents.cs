using System.Runtime.InteropServices;
using Boltfall.Engine.Input;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;
using Serilog;

namespace Boltfall.Desktop;

/// <summary>
/// The window's pointer from SDL's own event stream. An event watch sees every button press and release as
/// SDL reads it from the system, so a click quicker than a frame (a touchpad tap sends both at once) still
/// reaches the loop as a press and then a release; polling the button once a frame would miss it.
/// A touch screen's first finger is the pointer while it is down; the mouse events SDL makes up from a
/// finger, and the mouse while a finger is down, are left out.
/// </summary>
internal sealed class SdlPointerEvents : IPointerSource, IDisposable
{
    // SDL2's SDL_Event: the type codes, and where the fields sit in each kind of event.
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const uint FingerDown = 0x700;
    private const uint FingerUp = 0x701;
    private const uint FingerMotion = 0x702;
    private const int MouseWhichOffset = 12;
    private const int MouseButtonOffset = 16;
    private const int MouseXOffset = 20;
    private const int MouseYOffset = 24;
    private const int TouchIdOffset = 8;
    private const int FingerIdOffset = 16;
    private const int FingerXOffset = 24;
    private const int FingerYOffset = 28;
    private const uint TouchMouseId = uint.MaxValue;
    private const byte LeftButton = 1;

    private readonly Queue<RawEvent> _events = new();
    private readonly Lock _lock = new();
    private readonly Func<long, bool> _isTouchScreen;
    private (long Touch, long Finger)? _finger;
    private SdlLibrary? _sdl;
    // Kept in a field: SDL holds only the function pointer, the collector must not take the delegate.
    private SdlLibrary.EventFilter? _filter;
    private IntPtr _filterPointer;

    /// <param name="isTouchScreen">Tells a touch screen from a touchpad by SDL's touch device id.</param>
    internal SdlPointerEvents(Func<long, bool> isTouchScreen) => _isTouchScreen = isTouchScreen;

    private enum Kind
    {
        Move,
        Press,
        Release,
    }

    /// <summary>Starts watching SDL's events; null, with a warning, where the SDL library cannot be reached.</summary>
    public static SdlPointerEvents? TryStart(ILogger log)
    {
        if (SdlLibrary.TryLoad(out var problem) is not { } sdl)
        {
            log.Warning("The pointer is polled once a frame, so a very quick click may be missed: {Problem}", problem);
            return null;
        }
        var events = new SdlPointerEvents(sdl.IsTouchScreen) { _sdl = sdl };
        events._filter = events.OnEvent;
        events._filterPointer = Marshal.GetFunctionPointerForDelegate(events._filter);
        sdl.AddEventWatch(events._filterPointer);
        return events;
    }

    public void Feed(Letterbox box, Point windowSize, PointerInput input)
    {
        lock (_lock)
        {
            while (_events.TryDequeue(out var raw))
            {
                var window = raw.Normalized ? raw.Point * new Vector2(windowSize.X, windowSize.Y) : raw.Point;
                var point = box.WindowToScreen(window);
                switch (raw.Kind)
                {
                    case Kind.Move:
                        input.QueueMove(point);
                        break;
                    case Kind.Press:
                        input.QueuePress(point);
                        break;
                    case Kind.Release:
                        input.QueueRelease(point);
                        break;
                }
            }
        }
    }

    /// <summary>Reads one SDL event; called on the thread that pumps SDL's events, between frames.</summary>
    internal void Take(IntPtr sdlEvent)
    {
        var type = (uint)Marshal.ReadInt32(sdlEvent);
        switch (type)
        {
            case MouseMotion or MouseButtonDown or MouseButtonUp:
                TakeMouse(sdlEvent, type);
                break;
            case FingerDown or FingerUp or FingerMotion:
                TakeFinger(sdlEvent, type);
                break;
        }
    }

    public void Dispose()
    {
        if (_sdl is not null && _filterPointer != IntPtr.Zero)
        {
            _sdl.DelEventWatch(_filterPointer);
            _filterPointer = IntPtr.Zero;
        }
    }

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        Take(sdlEvent);
        return 1;
    }

    private void TakeMouse(IntPtr sdlEvent, uint type)
    {
        if ((uint)Marshal.ReadInt32(sdlEvent, MouseWhichOffset) == TouchMouseId || _finger is not null)
        {
            return;
        }
        var point = new Vector2(Marshal.ReadInt32(sdlEvent, MouseXOffset), Marshal.ReadInt32(sdlEvent, MouseYOffset));
        if (type == MouseMotion)
        {
            Add(Kind.Move, point, normalized: false);
        }
        else if (Marshal.ReadByte(sdlEvent, MouseButtonOffset) == LeftButton)
        {
            Add(type == MouseButtonDown ? Kind.Press : Kind.Release, point, normalized: false);
        }
    }

    private void TakeFinger(IntPtr sdlEvent, uint type)
    {
        var finger = (Marshal.ReadInt64(sdlEvent, TouchIdOffset), Marshal.ReadInt64(sdlEvent, FingerIdOffset));
        var point = new Vector2(
            BitConverter.Int32BitsToSingle(Marshal.ReadInt32(sdlEvent, FingerXOffset)),
            BitConverter.Int32BitsToSingle(Marshal.ReadInt32(sdlEvent, FingerYOffset)));
        if (type == FingerDown)
        {
            if (_finger is null && _isTouchScreen(finger.Item1))
            {
                _finger = finger;
                Add(Kind.Press, point, normalized: true);
            }
        }
        else if (_finger == finger)
        {
            if (type == FingerUp)
            {
                _finger = null;
            }
            Add(type == FingerUp ? Kind.Release : Kind.Move, point, normalized: true);
        }
    }

    private void Add(Kind kind, Vector2 point, bool normalized)
    {
        lock (_lock)
        {
            _events.Enqueue(new RawEvent(kind, point, normalized));
        }
    }

    /// <summary>A pointer event as SDL gave it: window pixels, or 0 to 1 across the window for a finger.</summary>
    private readonly record struct RawEvent(Kind Kind, Vector2 Point, bool Normalized);
}
