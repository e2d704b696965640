using System.Collections.Concurrent;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Boltfall.Engine.Rendering.MonoGame;

/// <summary>
/// A graphics device for drawing off screen: a MonoGame window with a stencil-capable back buffer, run on a thread
/// of its own (its GL context lives there), to which callers hand work that needs the device and wait for the
/// result. It needs a display (DISPLAY, such as a virtual one from Xvfb); the window opens at the first piece of
/// work, so an owner that never draws starts nothing. One at a time per process: MonoGame runs one game at once.
/// </summary>
public sealed class GraphicsDeviceThread(int width, int height) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly BlockingCollection<Action<GraphicsDevice>> _work = [];
    private readonly TaskCompletionSource _ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Lock _opening = new();
    private Thread? _thread;

    /// <summary>The back buffer's size; a screenshot without a size of its own has this one.</summary>
    public Point BackBufferSize { get; } = new(width, height);

    /// <summary>Runs <paramref name="work"/> on the window's thread between its frames and gives its result or its error.</summary>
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
        return done.Task.WaitAsync(Patience).GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread?.Join(TimeSpan.FromSeconds(30));
    }

    private void Open()
    {
        lock (_opening)
        {
            if (_thread is null)
            {
                _thread = new Thread(RunWindow) { IsBackground = true, Name = "GPU" };
                _thread.Start();
            }
        }
        _ready.Task.WaitAsync(Patience).GetAwaiter().GetResult();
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
        private readonly GraphicsDeviceThread _owner;

        public Window(GraphicsDeviceThread owner)
        {
            _owner = owner;
            _ = new GraphicsDeviceManager(this)
            {
                PreferredBackBufferWidth = owner.BackBufferSize.X,
                PreferredBackBufferHeight = owner.BackBufferSize.Y,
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
