using System.Diagnostics;
using Boltfall.Desktop.Scripting;
using Boltfall.Engine.Assets;
using Boltfall.Engine.Core;
using Boltfall.Platform.Device;
using Boltfall.Scenes;

namespace Boltfall.Desktop;

/// <summary>
/// What both hosts do around the loop: open the game's run and boot it, feed the script, time the frames, stop after
/// N (or when the game quits, an autoplayed level has ended, or the boot failed: at once headless, and in a window once
/// the player has left its error panel), and close the run. Frames count from the first one after the boot has
/// completed, so scripted taps land on the first scene however long loading took.
/// </summary>
internal sealed class GameSession(EngineLoop loop, Func<EngineLoop, IAppExit, GameRun> openRun, Script script, int? frameLimit, FrameBench? bench,
    Autoplay? autoplay = null, bool printSave = false, bool headless = false)
{
    private readonly SessionExit _exit = new();
    private GameRun? _run;
    private Task? _load;
    private long _bootStart;
    private bool _failureReported;
    private bool _counting;

    public EngineLoop Loop { get; } = loop;

    public int FramesRun { get; private set; }

    public bool IsFinished => FramesRun >= frameLimit || _exit.Requested || script.Failure is not null || RestartRequested
        || Failed && (headless || LoadProcessor.BootFailure is null)
        || autoplay is not null && (autoplay.Failure is not null || LevelReport.Outcome != LevelOutcome.None);

    /// <summary>How the run has gone so far; the level's outcome only once a level was played.</summary>
    public SessionResult Result =>
        new(Failed, script.Failure ?? autoplay?.Failure, LevelReport.Played ? LevelReport.Outcome.ToString() : null, FramesRun, RestartRequested)
        {
            SaveRecords = SaveRecords,
        };

    /// <summary>True once the game asked to be started anew; the run then ends in order, saving, before anything restarts it.</summary>
    public bool RestartRequested { get; private set; }

    /// <summary>True when the boot failed or the game stopped itself because it could not go on; the reason is in the log.</summary>
    public bool Failed => _load is { IsFaulted: true } || _exit.Failure is not null;

    /// <summary>The save's records as stored at the end, read after the last save when asked for.</summary>
    public IReadOnlyList<(string Key, string? Json)>? SaveRecords { get; private set; }

    /// <summary>Opens the run (a missing manifest throws here, naming the file) and starts its boot.</summary>
    public void Start()
    {
        _bootStart = Stopwatch.GetTimestamp();
        _run = openRun(Loop, _exit);
        _load = Loop.Enter(() => _run.Boot(Loop));
    }

    /// <summary>True once the boot has completed; frames count (and are timed) from the next one on.</summary>
    public bool IsShowing => _load is { IsCompletedSuccessfully: true };

    public void BeforeFrame()
    {
        _counting = IsShowing;
        if (_counting)
        {
            if (FramesRun == 0)
            {
                Loop.Log.Information("Scene {Scene} is showing, {Boot:0} ms after the boot began and {Process:0} ms after the process started",
                    Loop.Scenes.ActiveScene?.Name, Stopwatch.GetElapsedTime(_bootStart).TotalMilliseconds,
                    (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);
            }
            script.BeforeFrame(Loop);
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
        if (printSave && _run is not null)
        {
            SaveRecords = _run.ReadSave();
        }
        _run?.Dispose();
        _run = null;
    }

    /// <summary>A content file the scene needs is named in one line; anything else is logged whole.</summary>
    private void ReportFailure()
    {
        if (_failureReported || _load?.Exception?.InnerException is not { } error)
        {
            return;
        }
        _failureReported = true;
        if (LoadProcessor.BootFailure is not null)
        {
            return; // the boot has said why
        }
        if (error is ContentLoadException)
        {
            Loop.Log.Fatal(error.Message);
        }
        else
        {
            Loop.Log.Fatal(error, "The boot failed");
        }
    }
}
