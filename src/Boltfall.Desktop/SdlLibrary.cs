using System.Runtime.InteropServices;

namespace Boltfall.Desktop;

/// <summary>
/// The few SDL2 calls the host makes itself, found in the SDL library MonoGame has already loaded (the one
/// it ships beside the executable), so they reach the same SDL that runs the window.
/// </summary>
internal sealed class SdlLibrary
{
    private static readonly string[] Names = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib"];

    private readonly EventWatchCall _addEventWatch;
    private readonly EventWatchCall _delEventWatch;
    private readonly TouchDeviceTypeCall _getTouchDeviceType;

    private SdlLibrary(IntPtr handle)
    {
        _addEventWatch = Export<EventWatchCall>(handle, "SDL_AddEventWatch");
        _delEventWatch = Export<EventWatchCall>(handle, "SDL_DelEventWatch");
        _getTouchDeviceType = Export<TouchDeviceTypeCall>(handle, "SDL_GetTouchDeviceType");
    }

    /// <summary>SDL's event filter: called with each event as it is queued; the return value of a watch is ignored.</summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void EventWatchCall(IntPtr filter, IntPtr userData);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int TouchDeviceTypeCall(long touchId);

    /// <returns>The library, or null with the reason when it or one of its calls cannot be found.</returns>
    public static SdlLibrary? TryLoad(out string? problem)
    {
        foreach (var name in Names)
        {
            if (NativeLibrary.TryLoad(name, typeof(SdlLibrary).Assembly, null, out var handle))
            {
                try
                {
                    problem = null;
                    return new SdlLibrary(handle);
                }
                catch (EntryPointNotFoundException missing)
                {
                    problem = missing.Message;
                    return null;
                }
            }
        }
        problem = $"none of {string.Join(", ", Names)} could be loaded";
        return null;
    }

    /// <summary>Calls the filter with every event SDL queues from now on, on the thread that queues it.</summary>
    public void AddEventWatch(IntPtr filter) => _addEventWatch(filter, IntPtr.Zero);

    public void DelEventWatch(IntPtr filter) => _delEventWatch(filter, IntPtr.Zero);

    /// <summary>True for a touch screen, whose finger points are on the window; a touchpad's are on the pad.</summary>
    public bool IsTouchScreen(long touchId) => _getTouchDeviceType(touchId) == 0; // SDL_TOUCH_DEVICE_DIRECT

    private static T Export<T>(IntPtr handle, string name) where T : Delegate =>
        NativeLibrary.TryGetExport(handle, name, out var address)
            ? Marshal.GetDelegateForFunctionPointer<T>(address)
            : throw new EntryPointNotFoundException($"{name} is missing from the SDL library");
}
