using Boltfall.Platform.Ads;
using Boltfall.Engine.Hosting;
using Boltfall.Scenes;
using Boltfall.Testing;
using Microsoft.Xna.Framework;

namespace Boltfall.Tests.board;

/// <summary>
/// The level scene of the real game, headless, on the shipped content and a save in a temporary folder: a level
/// is loaded, slid in and played by taps on its screws through the touch input, frame by frame.
/// </summary>
internal sealed class LevelBed : IDisposable
{
    /// <summary>The frames from a queued tap to the move rules' answer: the press, the release, the answer.</summary>
    public const int TapFrames = 3;

    private readonly TempDirectory _dir = new();
    private readonly GameRun _run;

    public LevelBed(GameOptions options, int seed = GameRandom.DefaultSeed)
    {
        GameStatics.BeginRun();
        GameRandom.Seed(seed);
        Log = new LogCapture();
        Host = new HeadlessHost(Log.Logger);
        _run = GameRun.Open(Host.Loop, _dir.Path, ShippedContent.Directory, Log.Logger, options);
        // The scenes' pictures are read on other threads; frames run while they load, as the game's host does.
        Host.AwaitLoading(() => _run.Boot(Host.Loop), TimeSpan.FromSeconds(60));
    }

    /// <summary>A level of a text written here, played at the player's level 1.</summary>
    public static LevelBed Playing(string levelText, int seed = GameRandom.DefaultSeed, AdFill ads = AdFill.Fill)
    {
        var file = Path.Combine(Path.GetTempPath(), $"boltfall-level-{Guid.NewGuid():N}.json");
        File.WriteAllText(file, levelText);
        return new LevelBed(new GameOptions(1, file) { Ads = ads }, seed);
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public GameBoard Board => GameController.Instance?.Board ?? throw new InvalidOperationException("No board.");

    public bool TouchOn => TouchController.Instance?.EnabledTouch == true;

    public LevelOutcome Outcome => LevelReport.Outcome;

    /// <summary>Runs until the level has slid in and takes taps; returns the frames it took.</summary>
    public int RunUntilPlayable(int maxFrames = 600) => Host.RunUntil(() => TouchOn, maxFrames, "the level to take taps");

    public IScrew Screw(int guid) => Board.GetScrewByGuid(guid) ?? throw new InvalidOperationException($"No screw {guid}.");

    /// <summary>Taps where the screw shows, then lets the frame of the press and the one of the answer run.</summary>
    public void TapScrew(int guid)
    {
        QueueTap(Screw(guid));
        Host.RunFrames(TapFrames);
    }

    /// <summary>Queues a tap where the screw shows; it lands in the frames to come.</summary>
    public void QueueTap(IScrew screw)
    {
        var position = screw.Transform.Position;
        var camera = RequiredGameParts.MainCamera ?? throw new InvalidOperationException("No camera.");
        Host.Tap(camera.WorldToScreen(new Vector2(position.X, position.Y)));
    }

    /// <summary>Runs until the level has ended, cleared or failed.</summary>
    public LevelOutcome RunUntilEnded(int maxFrames = 1800)
    {
        Host.RunUntil(() => Outcome != LevelOutcome.None, maxFrames, "the level to end");
        return Outcome;
    }

    /// <summary>Runs until no screw moves and no box leaves.</summary>
    public void RunUntilSettled(int maxFrames = 600) =>
        Host.RunUntil(() => !Board.ScrewAcrylMap.Keys.Concat(Flying()).Any(s => s.IsAnimationPlay) && Boxes.IsAnimationPlay == false
            && !Boxes.ShownBoxes.Any(b => b.IsAnimationPlay), maxFrames, "the board to settle");

    private BoxController Boxes => (BoxController)Board.BoxController!;

    private IEnumerable<IScrew> Flying() =>
        Boxes.ShownBoxes.SelectMany(b => b.BoxHoles).Select(h => h.Peek()).OfType<IScrew>()
            .Concat(((StashBoard?)Board.StashBoard)?.Slots.Select(s => s.Screw).OfType<IScrew>() ?? []);

    public void Dispose()
    {
        Host.Loop.Shutdown();
        _run.Dispose();
        _dir.Dispose();
    }
}
