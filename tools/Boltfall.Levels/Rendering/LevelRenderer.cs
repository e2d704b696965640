using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Rendering.MonoGame;
using Boltfall.Scenes;
using Serilog;

namespace Boltfall.Levels.Rendering;

/// <summary>
/// Draws a level as the game shows it: the game's own level scene runs headless on a fresh save until the board has
/// slid in and its plates hang still, then the game's renderer draws that frame into a render target of the asked
/// size on an off-screen graphics device, which needs a display (see <see cref="DisplayHint"/>). One device serves
/// every level drawn by one renderer.
/// </summary>
internal sealed class LevelRenderer(string contentDirectory) : IDisposable
{
    public const string DisplayHint = "drawing needs a display: run the tool under xvfb-run -a -s \"-screen 0 1280x1024x24\"";

    /// <summary>Frames after the level takes taps, so ropes and chains have stopped swinging.</summary>
    private const int SettleFrames = 60;

    /// <summary>The window behind the device is never shown in a picture: each is drawn at its own size.</summary>
    private readonly GraphicsDeviceThread _device = new(64, 64);

    /// <summary>The height of a picture <paramref name="width"/> wide: the game's portrait reference frame.</summary>
    public static int HeightFor(int width) => width * ReferenceFrame.Height / ReferenceFrame.Width;

    /// <summary>Writes the level's picture, <paramref name="width"/> pixels wide, to <paramref name="png"/>.</summary>
    /// <exception cref="LevelRenderException">The level cannot be read, does not come up, or there is no display.</exception>
    public void Render(LevelFile file, string png, int width)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new LevelRenderException(DisplayHint + ".");
        }
        try
        {
            // The game's own reading, so a level it refuses is refused here with its reason, before the scene runs.
            LevelText.Parse(File.ReadAllText(file.Path));
        }
        catch (Exception error) when (error is Newtonsoft.Json.JsonException or IOException or UnauthorizedAccessException)
        {
            throw new LevelRenderException($"{file.Name}: the game cannot read it: {error.Message}", error);
        }
        var data = Directory.CreateTempSubdirectory("boltfall-levels-");
        try
        {
            RenderScene(file, png, width, data.FullName);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    public void Dispose() => _device.Dispose();

    private void RenderScene(LevelFile file, string png, int width, string dataDirectory)
    {
        GameStatics.BeginRun();
        var errors = new LoggedErrors();
        using var log = new LoggerConfiguration().MinimumLevel.Warning().WriteTo.Sink(errors).CreateLogger();
        var host = new HeadlessHost(log);
        // Played as level 1 of a fresh save: a higher number than the content's levels would open the all-clear screen.
        using var run = GameRun.Open(host.Loop, dataDirectory, contentDirectory, log, new GameOptions(1, Path.GetFullPath(file.Path)));
        try
        {
            host.AwaitLoading(() => run.Boot(host.Loop), TimeSpan.FromSeconds(60));
            host.RunUntil(() => TouchController.Instance?.EnabledTouch == true, 600, "the level to slide in");
            host.RunFrames(SettleFrames);
            Draw(host, png, width);
        }
        catch (TimeoutException error)
        {
            throw new LevelRenderException($"{file.Name}: the level did not come up ({error.Message}){errors.Summary}", error);
        }
        finally
        {
            host.Loop.Shutdown();
        }
    }

    private void Draw(HeadlessHost host, string png, int width)
    {
        try
        {
            _device.Run(device =>
            {
                using var renderer = new MonoGameFrameRenderer(device);
                renderer.SaveScreenshot(host.Loop, png, width, HeightFor(width));
                return true;
            });
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LevelRenderException($"cannot write {png}: {error.Message}", error);
        }
        catch (Exception error)
        {
            // MonoGame and SDL say "no display" in many ways: the window or its GL context fails to open.
            throw new LevelRenderException($"the graphics device failed ({error.Message}); {DisplayHint}.", error);
        }
    }
}
