using System.Runtime.InteropServices;

namespace Boltfall.Desktop;

/// <summary>
/// Notes when the window system asks for the window's pixels again (uncovered, restored), which MonoGame does
/// not pass on: a host that skips unchanged frames must then draw one. Reads SDL's event stream through an
/// event watch on the SDL library MonoGame ships.
/// </summary>
internal sealed class ExposeWatch : IDisposable
{
    private const int WindowEventType = 0x200;
    private const int WindowEventIdOffset = 12; // type, timestamp, window id: three 32-bit fields
    private const byte Exposed = 3;

    // Kept in a field: SDL holds only the function pointer, the collector must not take the delegate.
    private readonly SdlLibrary.EventFilter _filter;
    private readonly SdlLibrary? _sdl;
    private IntPtr _filterPointer;
    private volatile bool _exposed;

    public ExposeWatch()
    {
        _filter = OnEvent;
        // Without SDL's symbols the host still draws on resize and focus changes.
        _sdl = SdlLibrary.TryLoad(out _);
        if (_sdl is not null)
        {
            _filterPointer = Marshal.GetFunctionPointerForDelegate(_filter);
            _sdl.AddEventWatch(_filterPointer);
        }
    }

    /// <summary>True once after each exposure.</summary>
    public bool TakeExposed()
    {
        if (!_exposed)
        {
            return false;
        }
        _exposed = false;
        return true;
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
        if (Marshal.ReadInt32(sdlEvent) == WindowEventType && Marshal.ReadByte(sdlEvent, WindowEventIdOffset) == Exposed)
        {
            _exposed = true;
        }
        return 1;
    }
}
