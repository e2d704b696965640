using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Rendering.MonoGame;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Serilog;

namespace Boltfall.Desktop;

/// <summary>
/// The game in a window. MonoGame paces the frames (60 a second, no vsync) and the host runs one loop
/// frame per drawn frame, so a slow frame is one long frame rather than a burst of catch-up updates.
/// A frame equal to the one on screen is neither drawn nor presented: the window keeps its last picture and
/// the GPU stays idle until something changes, the window is exposed or resized, or focus moves.
/// </summary>
internal sealed class DesktopHost : Game
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    // A stall (a dragged window, a breakpoint) counts as at most this long for the game.
    private const double MaxFrameSeconds = 0.25;

    private readonly GraphicsDeviceManager _graphics;
    private readonly ILogger _log;
    private readonly Func<EngineLoop, GameSession> _createSession;
    private readonly string? _screenshot;
    private readonly Func<bool> _stopRequested;
    private readonly IPointerSource _pointer;
    private readonly SystemClock _clock = new();
    private readonly ExposeWatch _exposure = new();
    private MonoGameFrameRenderer? _renderer;
    private GameSession? _session;
    private double _lastFrameTime = double.NaN;

    /// <param name="stopRequested">Polled each frame; once true the window closes and the run shuts down in order.</param>
    public DesktopHost(ILogger log, Func<EngineLoop, GameSession> createSession, Point windowSize, string? screenshot, Func<bool> stopRequested)
    {
        _log = log;
        _createSession = createSession;
        _screenshot = screenshot;
        _stopRequested = stopRequested;
        // The base constructor has started SDL by now.
        _pointer = (IPointerSource?)SdlPointerEvents.TryStart(log) ?? new PointerReader();
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = windowSize.X,
            PreferredBackBufferHeight = windowSize.Y,
            SynchronizeWithVerticalRetrace = false,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8, // sprite masks live in the stencil
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        IsMouseVisible = true;
        Window.Title = "Boltfall";
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
    }

    /// <summary>True when the run ended with an error already logged.</summary>
    public SessionResult Result => _session?.Result ?? SessionResult.NotStarted;

    protected override void LoadContent()
    {
        _renderer = new MonoGameFrameRenderer(GraphicsDevice);
        _session = _createSession(new EngineLoop(_clock, _log, _renderer));
        _session.Start();
        _log.Information("Window {Width}x{Height} on {Adapter}", BackBufferWidth, BackBufferHeight, GraphicsAdapter.DefaultAdapter.Description);
    }

    protected override void Update(GameTime gameTime)
    {
        if (_stopRequested())
        {
            Exit();
        }
        else if (_session is not null)
        {
            _pointer.Feed(Letterbox.Fit(BackBufferWidth, BackBufferHeight), new Point(BackBufferWidth, BackBufferHeight), _session.Loop.Input);
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_session is null || _renderer is null)
        {
            return;
        }
        var now = _clock.Now;
        var delta = double.IsNaN(_lastFrameTime) ? TargetElapsedTime.TotalSeconds : Math.Min(now - _lastFrameTime, MaxFrameSeconds);
        _lastFrameTime = now;
        if (_exposure.TakeExposed())
        {
            _renderer.Invalidate();
        }
        _session.BeforeFrame();
        _session.Loop.RunFrame((float)delta);
        _session.AfterFrame(_renderer.FrameDrawn);
        if (_session.IsFinished)
        {
            if (_screenshot is not null)
            {
                _renderer.SaveScreenshot(_session.Loop, _screenshot);
                _log.Information("Screenshot written to {Path}", _screenshot);
            }
            Exit();
        }
        base.Draw(gameTime);
    }

    /// <summary>Presents only a frame that was drawn; otherwise the window keeps showing the last one.</summary>
    protected override void EndDraw()
    {
        if (_renderer?.FrameDrawn != false)
        {
            base.EndDraw();
        }
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        _renderer?.Invalidate();
        _session?.Loop.SetPaused(false);
        base.OnActivated(sender, args);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        _renderer?.Invalidate();
        _session?.Loop.SetPaused(true);
        base.OnDeactivated(sender, args);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        _session?.Stop();
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        _exposure.Dispose();
        base.UnloadContent();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            (_pointer as IDisposable)?.Dispose();
        }
        base.Dispose(disposing);
    }

    private int BackBufferWidth => GraphicsDevice.PresentationParameters.BackBufferWidth;

    private int BackBufferHeight => GraphicsDevice.PresentationParameters.BackBufferHeight;

    /// <summary>Keeps the back buffer the size of the window, so the letterbox fits what is shown.</summary>
    private void OnClientSizeChanged(object? sender, EventArgs args)
    {
        _renderer?.Invalidate();
        var size = Window.ClientBounds.Size;
        if (size.X <= 0 || size.Y <= 0 || (size.X == _graphics.PreferredBackBufferWidth && size.Y == _graphics.PreferredBackBufferHeight))
        {
            return;
        }
        _graphics.PreferredBackBufferWidth = size.X;
        _graphics.PreferredBackBufferHeight = size.Y;
        _graphics.ApplyChanges();
    }
}
