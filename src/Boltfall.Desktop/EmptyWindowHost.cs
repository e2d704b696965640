using Microsoft.Xna.Framework;

namespace Boltfall.Desktop;

/// <summary>
/// A MonoGame window of the game's size and pacing that only clears each frame: what the window alone
/// costs, to compare the game's frame times against.
/// </summary>
internal sealed class EmptyWindowHost : Game
{
    private readonly int? _frameLimit;
    private readonly FrameBench? _bench;
    private int _frames;

    public EmptyWindowHost(Point windowSize, int? frameLimit, FrameBench? bench)
    {
        _frameLimit = frameLimit;
        _bench = bench;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = windowSize.X,
            PreferredBackBufferHeight = windowSize.Y,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        Window.Title = "Boltfall (empty window)";
    }

    protected override void Draw(GameTime gameTime)
    {
        _bench?.BeginFrame();
        GraphicsDevice.Clear(Color.CornflowerBlue);
        _bench?.EndFrame(drawn: true);
        if (++_frames >= _frameLimit)
        {
            Exit();
        }
        base.Draw(gameTime);
    }
}
