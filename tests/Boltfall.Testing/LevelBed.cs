using Boltfall.Platform.Ads;
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Scenes;
using Microsoft.Xna.Framework;
using Norvale_UI;
using Serilog.Events;

namespace Boltfall.Testing;

/// <summary>
/// The level scene of the real game, headless, on the shipped content and a save in a temporary folder: a level
/// is loaded, slid in and played by taps on its screws through the touch input, frame by frame.
/// </summary>
public sealed class LevelBed : IDisposable
{
    /// <summary>The frames from a queued tap to the move rules' answer: the press, the release, the answer.</summary>
    public const int TapFrames = 3;

    private readonly TempDirectory _dir = new();
    private readonly GameRun _run;

    /// <param name="keepLog">Which of the game's log events <see cref="Log"/> keeps, all unless given.</param>
    public LevelBed(GameOptions options, int seed = GameRandom.DefaultSeed, string? contentDirectory = null, Func<LogEvent, bool>? keepLog = null)
    {
        GameStatics.BeginRun();
        GameRandom.Seed(seed);
        Log = new LogCapture(keepLog);
        Host = new HeadlessHost(Log.Logger);
        _run = GameRun.Open(Host.Loop, _dir.Path, contentDirectory ?? ShippedContent.Directory, Log.Logger, options);
        // The scenes' pictures are read on other threads, each batch done before the next frame.
        Host.AwaitLoading(() => _run.Boot(Host.Loop), TimeSpan.FromSeconds(60));
    }

    /// <summary>A level of a text written here, played at the player's level (1 unless given) in place of that level's own.</summary>
    public static LevelBed Playing(string levelText, int seed = GameRandom.DefaultSeed, int level = 1, AdFill ads = AdFill.Fill)
    {
        var file = Path.Combine(Path.GetTempPath(), $"boltfall-level-{Guid.NewGuid():N}.json");
        File.WriteAllText(file, levelText);
        return new LevelBed(new GameOptions(level, file) { Ads = ads }, seed);
    }

    public HeadlessHost Host { get; }

    /// <summary>The run's data folder: the store and the analytics stand-ins' files.</summary>
    public string DataDirectory => _dir.Path;

    /// <summary>
    /// The events one analytics service of the run got, from its file (such as "app-analytics.jsonl"): "name:value"
    /// for game analytics, "name key=value" for the others.
    /// </summary>
    public IReadOnlyList<string> AnalyticsEvents(string file)
    {
        var path = Path.Combine(DataDirectory, "analytics", file);
        return !File.Exists(path) ? [] : [.. File.ReadAllLines(path).Select(static line => System.Text.Json.JsonDocument.Parse(line).RootElement)
            .Select(static e => e.GetProperty("name").GetString()
                + string.Concat(e.GetProperty("parameters").EnumerateObject().Select(static p => $" {p.Name}={p.Value}")))];
    }

    public LogCapture Log { get; }

    public GameBoard Board => GameController.Instance?.Board ?? throw new InvalidOperationException("No board.");

    /// <summary>The world height of the level's end line, past which a plate on no screw is taken away.</summary>
    public float EndLineY => (Host.Loop.Scenes.ActiveScene?.FindComponent<EndLineModelView>() ?? throw new InvalidOperationException("No end line.")).LineY;

    public bool TouchOn => TouchController.Instance?.EnabledTouch == true;

    public LevelOutcome Outcome => LevelReport.Outcome;

    /// <summary>Frames an announcement at a level's start is shown before the bed taps it away, as a player would.</summary>
    public const int AnnouncementFrames = 30;

    /// <summary>
    /// Runs until the level has slid in and takes taps, closing the announcement of a new item or gimmick through the
    /// pointer on the way; returns the frames it took, less those an announcement waited for the player.
    /// </summary>
    public int RunUntilPlayable(int maxFrames = 600)
    {
        var announced = 0;
        var frames = Host.RunUntil(() =>
        {
            if (TouchOn)
            {
                return true;
            }
            if (Announcement() is { } target && ++announced % AnnouncementFrames == 0)
            {
                Host.PressOn(target);
            }
            return false;
        }, maxFrames, "the level to take taps");
        return frames - announced;
    }

    /// <summary>What a player taps to close the announcement on top: the new item's claim, or the new-gimmick screen itself.</summary>
    public Node? Announcement() => TopScreen switch
    {
        UINewItem { btn: { } claim } => claim.Node,
        UIGimmickReveal reveal => reveal.Node,
        _ => null,
    };

    /// <summary>The open screen on top of the level's popup stack, none when no screen is open.</summary>
    public UI_Base? TopScreen => UI_Controller.Instance?.OrderViewList.LastOrDefault(screen => !screen.IsClosing);

    /// <summary>Runs frames until the scene of that name is the active one; throws once a minute of the game's time has passed.</summary>
    public void RunUntilActiveScene(string name) =>
        Host.RunUntil(() => Host.Loop.Scenes.ActiveScene?.Name == name, Host.FramesIn(TimeSpan.FromMinutes(1)), $"the {name} scene to be active");

    /// <summary>Runs until the screen of that class is the open screen on top; returns it.</summary>
    public T RunUntilScreen<T>(int maxFrames = 600) where T : UI_Base
    {
        Host.RunUntil(() => TopScreen is T, maxFrames, $"the {typeof(T).Name} screen to open");
        return (T)TopScreen!;
    }

    public IScrew Screw(int guid) => Board.GetScrewByGuid(guid) ?? throw new InvalidOperationException($"No screw {guid}.");

    /// <summary>Taps where the screw shows, then lets the frame of the press and the one of the answer run.</summary>
    public void TapScrew(int guid)
    {
        QueueTap(Screw(guid));
        Host.RunFrames(TapFrames);
    }

    /// <summary>Queues a tap where the screw shows; it lands in the frames to come.</summary>
    public void QueueTap(IScrew screw) => QueueTapAt(screw.Transform.Position);

    /// <summary>Queues a tap at a point of the world, as the player sees it through the main camera.</summary>
    public void QueueTapAt(Vector3 world)
    {
        var camera = RequiredGameParts.MainCamera ?? throw new InvalidOperationException("No camera.");
        Host.Tap(camera.WorldToScreen(new Vector2(world.X, world.Y)));
    }

    /// <summary>The design events game analytics has been sent in this run, each as "name:value" (they carry no parameters).</summary>
    public IReadOnlyList<string> GameAnalyticsEvents() => AnalyticsEvents("game-analytics.jsonl");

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

    /// <summary>The player's record as the store holds it now, not as the game has it in memory.</summary>
    public PlayerData StoredPlayer()
    {
        var json = _run.ReadSave().Single(record => record.Key == DataDefine.KEY_PLAYER_DATA).Json;
        return SaveJson.Deserialize<PlayerData>(json!)!;
    }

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
