using System.Collections.Concurrent;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Boltfall.Desktop.Tests;

/// <summary>
/// A MonoGame window with a stencil-capable back buffer on a virtual display, run on a thread of its own
/// (its GL context lives there): tests hand it work that needs the graphics device and wait for the result.
/// The window opens at the first piece of work, so a class whose tests are all skipped starts nothing.
/// </summary>
public sealed class GpuThread : IDisposable
{
    public const int Width = 270;
    public const int Height = 480;

    private readonly BlockingCollection<Action<GraphicsDevice>> _work = [];
    private readonly TaskCompletionSource _ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Lock _opening = new();
    private XvfbDisplay? _display;
    private Thread? _thread;

    /// <summary>Runs <paramref name="work"/> on the window's thread between its frames and gives its result.</summary>
    public T Run<T>(Func<GraphicsDevice, T> work)
    {
        Open();
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        _work.Add(device =>
        {
            try
            {
                done.SetResult(work(device));
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
        });
        return done.Task.WaitAsync(TimeSpan.FromSeconds(60)).GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread?.Join(TimeSpan.FromSeconds(30));
        _display?.Dispose();
    }

    private void Open()
    {
        lock (_opening)
        {
            if (_thread is null)
            {
                _display = new XvfbDisplay();
                NativeEnvironment.Set("DISPLAY", _display.Name);
                NativeEnvironment.Set("MESA_SHADER_CACHE_DISABLE", "true"); // it would land in the user's home
                _thread = new Thread(RunWindow) { IsBackground = true, Name = "GPU" };
                _thread.Start();
            }
        }
        _ready.Task.WaitAsync(TimeSpan.FromSeconds(60)).GetAwaiter().GetResult();
    }

    private void RunWindow()
    {
        try
        {
            using var window = new Window(this);
            window.Run();
        }
        catch (Exception error)
        {
            _ready.TrySetException(error);
        }
    }

    private sealed class Window : Game
    {
        private readonly GpuThread _owner;

        public Window(GpuThread owner)
        {
            _owner = owner;
            _ = new GraphicsDeviceManager(this)
            {
                PreferredBackBufferWidth = Width,
                PreferredBackBufferHeight = Height,
                PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            };
        }

        protected override void Update(GameTime gameTime)
        {
            _owner._ready.TrySetResult();
            while (_owner._work.TryTake(out var work, TimeSpan.FromMilliseconds(5)))
            {
                work(GraphicsDevice);
            }
            if (_owner._work.IsCompleted)
            {
                Exit();
            }
            base.Update(gameTime);
        }
    }
}
