using Boltfall.Engine.Rendering.MonoGame;
using Microsoft.Xna.Framework.Graphics;

namespace Boltfall.Desktop.Tests;

/// <summary>
/// The engine's off-screen graphics device on a virtual display of its own, shared by the tests of a collection.
/// The display and the window open at the first piece of work, so a class whose tests are all skipped starts nothing.
/// </summary>
public sealed class GpuThread : IDisposable
{
    public const int Width = 270;
    public const int Height = 480;

    private readonly GraphicsDeviceThread _device = new(Width, Height);
    private readonly Lock _opening = new();
    private XvfbDisplay? _display;

    /// <summary>Runs <paramref name="work"/> on the window's thread between its frames and gives its result.</summary>
    public T Run<T>(Func<GraphicsDevice, T> work)
    {
        lock (_opening)
        {
            if (_display is null)
            {
                _display = new XvfbDisplay();
                NativeEnvironment.Set("DISPLAY", _display.Name);
                NativeEnvironment.Set("MESA_SHADER_CACHE_DISABLE", "true"); // it would land in the user's home
            }
        }
        return _device.Run(work);
    }

    public void Dispose()
    {
        _device.Dispose();
        _display?.Dispose();
    }
}
