using Microsoft.Xna.Framework.Graphics;

namespace Boltfall.Engine.Rendering.MonoGame;

/// <summary>
/// Keeps what lies below the moving things as a picture. While a frame's leading commands stay as they were,
/// they are drawn once into a render target and copied in each frame, and only the rest is drawn again:
/// a few moving screws do not redraw the background, the board and every plate at rest below them.
/// </summary>
internal sealed class StaticPrefixCache(GraphicsDevice device, FramePlayer player) : IDisposable
{
    private RenderTarget2D? _picture;
    private int _length;

    /// <summary>
    /// Plays a frame into the back buffer. Its first <paramref name="unchanged"/> commands equal those of the
    /// frame played last; the first <paramref name="stable"/> have stayed so for one frame more, which is what
    /// a new picture is made of, so that a change that creeps down the frame does not remake it every time.
    /// </summary>
    public void Play(FrameRecording frame, int unchanged, int stable)
    {
        var count = frame.Commands.Count;
        if (_length > 0 && _length <= unchanged && _picture is { } kept && kept.Width == frame.Width && kept.Height == frame.Height)
        {
            player.Blit(kept);
            player.Play(frame, _length, count);
            return;
        }
        var cut = frame.CleanCut(stable);
        if (cut == 0)
        {
            _length = 0;
            player.Play(frame);
            return;
        }
        var picture = Picture(frame.Width, frame.Height);
        device.SetRenderTarget(picture);
        player.Play(frame, 0, cut);
        device.SetRenderTarget(null);
        _length = cut;
        player.Blit(picture);
        player.Play(frame, cut, count);
    }

    public void Dispose()
    {
        _picture?.Dispose();
        _picture = null;
    }

    private RenderTarget2D Picture(int width, int height)
    {
        if (_picture is null || _picture.Width != width || _picture.Height != height)
        {
            _picture?.Dispose();
            _picture = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8);
        }
        return _picture;
    }
}
