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
    private readonly EventFilter _filter;
    private bool _watching;
    private volatile bool _exposed;

    public ExposeWatch()
    {
        _filter = OnEvent;
        try
        {
            AddEventWatch(_filter, IntPtr.Zero);
            _watching = true;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without SDL's symbols the host still draws on resize and focus changes.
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
        if (_watching)
        {
            DelEventWatch(_filter, IntPtr.Zero);
            _watching = false;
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

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [DllImport("libSDL2-2.0.so.0", EntryPoint = "SDL_AddEventWatch")]
    private static extern void AddEventWatch(EventFilter filter, IntPtr userData);

    [DllImport("libSDL2-2.0.so.0", EntryPoint = "SDL_DelEventWatch")]
    private static extern void DelEventWatch(EventFilter filter, IntPtr userData);
}
