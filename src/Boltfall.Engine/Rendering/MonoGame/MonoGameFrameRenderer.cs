using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Boltfall.Engine.Rendering.MonoGame;

/// <summary>
/// Draws the loaded scenes into a MonoGame window: the reference frame letterboxed into the back buffer,
/// bars in the background colour. Every frame is recorded first and sent to the GPU only when it differs
/// from the one on screen, so a scene at rest leaves the GPU idle; <see cref="FrameDrawn"/> tells the host
/// whether there is anything new to present. What stays the same below a change is kept as a picture
/// (<see cref="StaticPrefixCache"/>). Also renders a frame off screen for a screenshot.
/// </summary>
public sealed class MonoGameFrameRenderer : IFrameRenderer, IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly RenderPipeline _pipeline = new();
    private readonly TriangleBatch _batch;
    private readonly FramePlayer _player;
    private readonly StaticPrefixCache _cache;
    private FrameRecording _shown = new();
    private FrameRecording _next = new();
    private bool _shownValid;
    private int _lastUnchanged;

    public MonoGameFrameRenderer(GraphicsDevice device)
    {
        _device = device;
        _batch = new TriangleBatch(device);
        _player = new FramePlayer(device);
        _cache = new StaticPrefixCache(device, _player);
    }

    /// <summary>Fills the window when no camera clears it: a soft warm grey rather than black.</summary>
    public Color DefaultBackground { get; set; } = new(0xEE, 0xE8, 0xE0);

    /// <summary>True when the last <see cref="Render(EngineLoop)"/> drew into the back buffer, so it needs presenting.</summary>
    public bool FrameDrawn { get; private set; }

    /// <summary>
    /// Makes the next frame draw even if it equals the last one: the window's pixels were lost or are
    /// suspect (exposed, resized, focus changed).
    /// </summary>
    public void Invalidate() => _shownValid = false;

    public void Render(EngineLoop loop)
    {
        var parameters = _device.PresentationParameters;
        Record(loop, parameters.BackBufferWidth, parameters.BackBufferHeight);
        var unchanged = _shownValid ? _next.CommonPrefix(_shown) : 0;
        FrameDrawn = !_shownValid || unchanged != _next.Commands.Count || unchanged != _shown.Commands.Count;
        if (FrameDrawn)
        {
            _cache.Play(_next, unchanged, Math.Min(unchanged, _lastUnchanged));
            (_shown, _next) = (_next, _shown);
            _shownValid = true;
        }
        _lastUnchanged = unchanged;
    }

    /// <summary>Renders the current frame at the back buffer's size off screen and writes it as a PNG file.</summary>
    public void SaveScreenshot(EngineLoop loop, string path)
    {
        var parameters = _device.PresentationParameters;
        SaveScreenshot(loop, path, parameters.BackBufferWidth, parameters.BackBufferHeight);
    }

    /// <summary>Renders the current frame off screen at a size of its own, letterboxed as a window of that size shows it.</summary>
    public void SaveScreenshot(EngineLoop loop, string path, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        using var target = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8);
        _device.SetRenderTarget(target);
        try
        {
            Record(loop, width, height);
            _player.Play(_next);
        }
        finally
        {
            _device.SetRenderTarget(null);
        }
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory is not null)
        {
            Directory.CreateDirectory(directory);
        }
        using var file = File.Create(path);
        target.SaveAsPng(file, width, height);
    }

    public void Dispose()
    {
        _batch.Dispose();
        _cache.Dispose();
        _player.Dispose();
    }

    private void Record(EngineLoop loop, int width, int height)
    {
        _batch.Begin(_next, width, height, DefaultBackground);
        _pipeline.Render(loop, _batch);
    }
}
