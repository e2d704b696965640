using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Boltfall.Engine.Rendering.MonoGame;

/// <summary>
/// Draws the loaded scenes into a MonoGame window: the reference frame letterboxed into the back buffer,
/// bars in the background colour. Also renders a frame off screen for a screenshot.
/// </summary>
public sealed class MonoGameFrameRenderer : IFrameRenderer, IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly RenderPipeline _pipeline = new();
    private readonly TriangleBatch _batch;

    public MonoGameFrameRenderer(GraphicsDevice device)
    {
        _device = device;
        _batch = new TriangleBatch(device);
    }

    /// <summary>Fills the window when no camera clears it: a soft warm grey rather than black.</summary>
    public Color DefaultBackground { get; set; } = new(0xEE, 0xE8, 0xE0);

    public void Render(EngineLoop loop)
    {
        var parameters = _device.PresentationParameters;
        Render(loop, parameters.BackBufferWidth, parameters.BackBufferHeight);
    }

    /// <summary>Renders the current frame at the back buffer's size off screen and writes it as a PNG file.</summary>
    public void SaveScreenshot(EngineLoop loop, string path)
    {
        var parameters = _device.PresentationParameters;
        var (width, height) = (parameters.BackBufferWidth, parameters.BackBufferHeight);
        using var target = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None);
        _device.SetRenderTarget(target);
        try
        {
            Render(loop, width, height);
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

    public void Dispose() => _batch.Dispose();

    private void Render(EngineLoop loop, int width, int height)
    {
        _batch.Begin(width, height, DefaultBackground);
        _pipeline.Render(loop, _batch);
        _batch.End();
    }
}
