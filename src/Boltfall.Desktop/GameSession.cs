using Boltfall.Desktop.Scripting;
using Boltfall.Engine.Assets;
using Boltfall.Engine.Core;
using Boltfall.Scenes;

namespace Boltfall.Desktop;

/// <summary>
/// What both hosts do around the loop: open the game's run and its first scene, feed the script, time the
/// frames, stop after N (or at once when the first scene cannot load, or an autoplayed level has ended), and close the run. Frames count from
/// the first one that shows the loaded scene, so scripted taps land on it however long loading took.
/// </summary>
internal sealed class GameSession(EngineLoop loop, Func<EngineLoop, GameRun> openRun, Script script, int? frameLimit, FrameBench? bench,
    Autoplay? autoplay = null)
{
    private GameRun? _run;
    private Task? _load;
    private bool _failureReported;
    private bool _counting;

    public EngineLoop Loop { get; } = loop;

    public int FramesRun { get; private set; }

    public bool IsFinished => FramesRun >= frameLimit || Failed || script.Failure is not null || RestartRequested
        || autoplay is not null && (autoplay.Failure is not null || LevelReport.Outcome != LevelOutcome.None);

    /// <summary>How the run has gone so far; the level's outcome only once a level was played.</summary>
    public SessionResult Result =>
        new(Failed, script.Failure ?? autoplay?.Failure, LevelReport.Played ? LevelReport.Outcome.ToString() : null, FramesRun, RestartRequested);

    /// <summary>True once the game asked to be started anew; the run then ends in order, saving, before anything restarts it.</summary>
    public bool RestartRequested { get; private set; }

    /// <summary>True when the first scene failed to load; the reason is in the log.</summary>
    public bool Failed => _load is { IsFaulted: true };

    /// <summary>Opens the run (a missing manifest throws here, naming the file) and starts loading its first scene.</summary>
    public void Start()
    {
        _run = openRun(Loop);
        Loop.Scenes.Register(_run.FirstScene);
        _load = Loop.Enter(() => Loop.Scenes.LoadAsync(_run.FirstScene.Name));
    }

    /// <summary>True once the first scene has loaded; frames count (and are timed) from then on.</summary>
    public bool IsShowing => _load is { IsCompletedSuccessfully: true };

    public void BeforeFrame()
    {
        _counting = IsShowing;
        if (_counting)
        {
            if (FramesRun == 0)
            {
                Loop.Log.Information("Scene {Scene} is showing", _run!.FirstScene.Name);
            }
            script.BeforeFrame(Loop, FramesRun + 1);
            autoplay?.BeforeFrame(Loop);
            bench?.BeginFrame();
        }
    }

    /// <summary>Ends the frame; <paramref name="drawn"/> is whether it was drawn (false headless).</summary>
    public void AfterFrame(bool drawn)
    {
        RestartRequested |= _run?.Restart.IsRequested == true;
        if (_counting)
        {
            bench?.EndFrame(drawn);
            FramesRun++;
        }
        ReportFailure();
    }

    /// <summary>Ends the run: every node gets its last hooks (the save holder writes), then the store closes.</summary>
    public void Stop()
    {
        RestartRequested |= _run?.Restart.IsRequested == true;
        Loop.Shutdown();
        _run?.Dispose();
        _run = null;
    }

    /// <summary>A content file the scene needs is named in one line; anything else is logged whole.</summary>
    private void ReportFailure()
    {
        if (_failureReported || _load?.Exception?.GetBaseException() is not { } error)
        {
            return;
        }
        _failureReported = true;
        if (error is ContentLoadException)
        {
            Loop.Log.Fatal(error.Message);
        }
        else
        {
            Loop.Log.Fatal(error, "The first scene failed to load");
        }
    }
}
