/*
 * Turns the command line into a LaunchOptions, runs the game with it once and reduces the outcome
 * to an exit code. Run parses and checks single options, Launch wraps one run plus a possible
 * relaunch, and LaunchOnce refuses conflicting options and a bad script before it touches the
 * disk. It then locks the data folder, opens the log and calls RunGame, which hands a session
 * factory to the windowed or headless host and prints what the session reports. The order carries
 * the rules: bad input leaves no trace in the data folder, and the lock outlives the game and its
 * log but is released before a relaunch starts.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Boltfall.Desktop.Scripting;
using Boltfall.Engine.Assets;
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Logging;
using Boltfall.Engine.Storage;
using Boltfall.Platform.Ads;
using Boltfall.Platform.Device;
using Boltfall.Scenes;
using Microsoft.Xna.Framework;
using Norvale_UI;
using Serilog;

namespace Boltfall.Desktop;

/// <summary>
/// The game's command line: reads the options, checks every input before a window opens, then runs the
/// opening scene in a window, headless, or an empty window for comparison. Exit codes: 0 done (or stopped by
/// SIGTERM or SIGINT), 1 failed (missing content, an error in the run, the data folder in use), 2 bad input
/// (options or script).
/// </summary>
internal static class LaunchCommand
{
    /// <summary>Opens the game's run on a loop, given the data and content folders.</summary>
    public delegate GameRun OpenRun(EngineLoop loop, string dataDirectory, string contentDirectory, ILogger log, GameOptions options,
        IAppExit? exit, TimeProvider? calendar, string? artCache);

    public const int Success = 0;
    public const int Failure = 1;
    public const int BadInput = 2;
    /// <summary>
    /// Returned when the session reports a script failure, which is either a script's missed
    /// expectation or an autoplay run that the board did not follow.
    /// </summary>
    public const int ExpectationFailed = 3;

    /// <summary>
    /// Takes the raw arguments as well as parsing them, because a restart passes them on to the new
    /// process rather than rebuilding them from the parsed options.
    /// </summary>
    public static int Run(string[] args, OpenRun openRun)
    {
        // The option objects stay in locals because they are also the keys: the action below reads
        // each value by passing the same object to GetValue.
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Keep all data and logs under DIR (default: the XDG data and state folders)",
            HelpName = "DIR",
        };
        var contentDir = new Option<string?>("--content-dir")
        {
            Description = "Read content from DIR instead of the content folder next to the executable",
            HelpName = "DIR",
        };
        // The need for --frames is a rule between options, so Conflict enforces it and not a
        // validator here; --autoplay lifts it.
        var headless = new Option<bool>("--headless") { Description = "Run without a window or GPU (needs --frames)" };
        var frames = new Option<int?>("--frames") { Description = "Run N frames once the boot has completed, then exit", HelpName = "N" };
        frames.Validators.Add(static result =>
        {
            // A missing value is null, and null matches no relational pattern, so leaving the
            // option out passes while 0 and negative numbers are refused.
            if (result.GetValueOrDefault<int?>() is < 1)
            {
                result.AddError("--frames must be at least 1.");
            }
        });
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = "After the last frame, write the rendered frame to FILE as PNG (needs a window)",
            HelpName = "FILE",
        };
        var script = new Option<string?>("--script")
        {
            Description = "Play timed input from FILE, frames counted from the first after the boot, lines 'at FRAME COMMAND': "
                + "tap X Y (reference pixels, y down), tap-screw GUID, tap-button NAME (the topmost shown node of that name), "
                + "expect-screen UITYPE|None (the topmost open screen), expect-text NAME TEXT (a text shown under NAME; white space "
                + "counts as one), expect-nodes NAME N (exactly N active nodes named NAME), expect-scene Lobby|Gameplay, set-clock ±DURATION (s, m, h or d: +30m, -2h, 1d), "
                + "wait-screen UITYPE (the script's frames stand still until that screen is on top, at most 1800 frames), "
                + "quit (as closing the window: save, exit 0), "
                + "grant ITEMTYPE QTY [X Y] (a reward flying from X Y, or the last tap, to its counter), "
                + "use-item ItemStashAdder|ItemMagnet|ItemHammer|ItemToolbox [GUID] (a press on that item's button, on or off; "
                + "with the hammer and a GUID, the next frame presses at that screw); a miss exits 3",
            HelpName = "FILE",
        };
        var bench = new Option<bool>("--bench") { Description = "At exit, print frame-time median and 99th percentile" };
        var benchEmptyWindow = new Option<bool>("--bench-empty-window")
        {
            Description = "Run an empty window of the same size and pacing, to measure the window's own cost",
        };
        // Nullable so that an absent option can be told apart; the default size is filled in where
        // LaunchOptions is built.
        var windowSize = new Option<Point?>("--window-size")
        {
            Description = $"Open the window at WIDTHxHEIGHT pixels (default {DesktopHost.DefaultWidth}x{DesktopHost.DefaultHeight})",
            HelpName = "WIDTHxHEIGHT",
            CustomParser = ParseSize,
        };
        var printSave = new Option<bool>("--print-save")
        {
            Description = "At exit, after the last save, print 'save KEY JSON' for each of the save's five records in key order",
        };
        var level = new Option<int?>("--level") { Description = "Boot straight into the level scene with the player's level set to N", HelpName = "N" };
        level.Validators.Add(static result =>
        {
            // Accepts 1 to 32767 inclusive; as with --frames, an absent option is null and passes.
            if (result.GetValueOrDefault<int?>() is < 1 or > short.MaxValue)
            {
                result.AddError($"--level must be from 1 to {short.MaxValue}.");
            }
        });
        var levelFile = new Option<string?>("--level-file")
        {
            Description = "Boot straight into the level scene and play the level text in FILE at the player's level",
            HelpName = "FILE",
        };
        var autoplay = new Option<bool>("--autoplay")
        {
            Description = "Solve the level of --level N or --level-file FILE and play the solution through the touch input, "
                + "each tap once the board has settled; the run ends with the level (with --headless, --frames may be left out)",
        };
        var lang = new Option<LangCodes?>("--lang")
        {
            Description = "Play this run in language CODE: En, Kr, Jp, Tw or Cn (any case); the stored choice is kept",
            HelpName = "CODE",
            CustomParser = ParseLanguage,
        };
        // GameRestart lists --set and --lang by name and drops each with its value when the game
        // starts again. Renaming either option, or giving it an alias, needs the same change
        // there, or a restart would apply it a second time.
        var seeds = new Option<IReadOnlyList<SaveSeed>>("--set")
        {
            Description = "Set a field of the save as it is read, Record.Field=VALUE: the record Player, Common, Time, Meta or Content, "
                + "the value JSON (a plain number for a counter, a text in quotes); may be given more than once",
            HelpName = "Record.Field=VALUE",
            CustomParser = ParseSeeds,
        };
        var ads = new Option<AdFill?>("--ads")
        {
            Description = "How the stand-in adverts answer: fill (shown, closing at the end of their 3 s countdown), "
                + "nofill (none loaded) or fail (loaded but failing to show); default fill",
            HelpName = "fill|nofill|fail",
            CustomParser = ParseAds,
        };
        var root = new RootCommand("Boltfall: tap the screws, fill the boxes, clear the plates.")
        {
            dataDir, contentDir, headless, frames, screenshot, script, bench, benchEmptyWindow, windowSize, level, levelFile, autoplay, lang, printSave,
            seeds, ads,
        };
        // Runs only from Invoke below, so after the parse errors have been ruled out. The level
        // file is made absolute here, against the current directory of the launch.
        root.SetAction(parsed => Launch(
            new LaunchOptions(
                parsed.GetValue(dataDir),
                parsed.GetValue(contentDir),
                parsed.GetValue(headless),
                parsed.GetValue(frames),
                parsed.GetValue(screenshot),
                parsed.GetValue(script),
                parsed.GetValue(bench),
                parsed.GetValue(benchEmptyWindow),
                parsed.GetValue(windowSize) ?? new Point(DesktopHost.DefaultWidth, DesktopHost.DefaultHeight),
                new GameOptions(parsed.GetValue(level), parsed.GetValue(levelFile) is { } file ? Path.GetFullPath(file) : null, parsed.GetValue(lang))
                {
                    // An absent --set becomes an empty list and an absent --ads becomes Fill, so
                    // the game options carry no null for either.
                    Seeds = parsed.GetValue(seeds) ?? [],
                    Ads = parsed.GetValue(ads) ?? AdFill.Fill,
                },
                parsed.GetValue(autoplay),
                parsed.GetValue(printSave)),
            openRun,
            args));

        var result = root.Parse(args);
        // All parse errors are printed, including those added by the validators and custom
        // parsers, and the action is not run. A custom parser may therefore return null or a
        // partial list after adding an error, since that value goes no further.
        if (result.Errors.Count > 0)
        {
            foreach (var error in result.Errors)
            {
                Console.Error.WriteLine($"boltfall: {error.Message}");
            }
            Console.Error.WriteLine("Try 'boltfall --help'.");
            return BadInput;
        }
        // With the library's handler off, an exception that LaunchOnce does not catch itself
        // leaves this method as it is, instead of being turned into the library's own message and
        // exit code.
        return result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static int Launch(LaunchOptions options, OpenRun openRun, string[] args)
    {
        // LaunchOnce must have returned before a relaunch: only then is the folder lock released,
        // and the new process needs that same lock to start.
        var code = LaunchOnce(options, openRun, out var restart);
        // A restart request alone is not enough. A run can ask for a restart and still end with a
        // failure or a missed expectation, and then that code is returned and nothing is started.
        if (restart && code == Success)
        {
            return GameRestart.Relaunch(args, options);
        }
        return code;
    }

    private static int LaunchOnce(LaunchOptions options, OpenRun openRun, out bool restart)
    {
        restart = false;
        // Checked first, while nothing has been created or locked, so a refused combination has no
        // side effects.
        if (Conflict(options) is { } conflict)
        {
            Console.Error.WriteLine($"boltfall: {conflict}");
            return BadInput;
        }
        Script script;
        try
        {
            // Without --script the empty script stands in, so the code further on needs no null
            // checks. A file that cannot be parsed counts as bad input, not as a failed run.
            script = options.Script is null ? Script.Empty : ScriptParser.CreateDefault().ParseFile(options.Script);
        }
        catch (ScriptException error)
        {
            Console.Error.WriteLine(error.Message);
            return BadInput;
        }

        var directories = DataDirectories.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        // Released when this method returns, which is after the finally block below has closed the
        // log. Another process can thus not take the folder while this one still writes to it.
        using var folderLock = HoldDataFolder(directories);
        // HoldDataFolder has already printed the reason, so only the code is left to return.
        if (folderLock is null)
        {
            return Failure;
        }
        // Has to happen before a window brings up the GL driver. Without --data-dir the cache
        // folder was itself resolved from this variable or its default, so there is nothing to
        // redirect.
        if (options.DataDir is not null)
        {
            // The GL driver's shader cache would otherwise land in the user's home.
            NativeEnvironment.Set("XDG_CACHE_HOME", directories.Cache);
        }
        var log = EngineLog.Create(directories.Logs, sinks: new ExceptionLogger());
        try
        {
            log.Information("Boltfall {Version} starting; data in {Data}", typeof(LaunchCommand).Assembly.GetName().Version, directories.Data);
            WarnOfUnreachedSteps(options, script, log);
            // Leaves before any content, level or save is read, though the folder lock and the log
            // are in use as in a normal run.
            if (options.BenchEmptyWindow)
            {
                return RunEmptyWindow(options);
            }
            var code = RunGame(options, script, directories, log, openRun, out restart);
            if (restart)
            {
                log.Information(GameRestart.Ends(options) ? "Restart asked for; a run with --frames or --script ends here" : "Restarting");
            }
            return code;
        }
        catch (Exception error) when (error is ContentLoadException or StoreLockedException)
        {
            // Said in one line: the file it names is what the player can act on.
            log.Fatal(error.Message);
            // Returning from the catch still passes through the finally below, so the fatal line
            // is logged before the log is closed.
            return Failure;
        }
        catch (Exception error)
        {
            // Kept in the log file too, where a player's report can point to it.
            log.Fatal(error, "Boltfall stopped on an error");
            return Failure;
        }
        finally
        {
            CloseLog(log);
        }
    }

    /// <summary>
    /// A log file that cannot take its last lines (a full disk) must not turn a finished run into a crash; they went
    /// to the console as well.
    /// </summary>
    private static void CloseLog(ILogger log)
    {
        try
        {
            (log as IDisposable)?.Dispose();
        }
        catch (IOException error)
        {
            Console.Error.WriteLine($"boltfall: the log file could not be written: {error.Message}");
        }
    }

    /// <summary>Makes the data folders and locks them for this process; null, said in one line, when that cannot be.</summary>
    private static DataFolderLock? HoldDataFolder(DataDirectories directories)
    {
        try
        {
            // The folders come first because the lock file lives inside the data folder and cannot
            // be created in one that does not exist.
            directories.Create();
            // Null means only that another process holds the lock. Any other trouble with the lock
            // file is thrown and ends in the catch below, with its own message.
            var folderLock = DataFolderLock.TryAcquire(directories.Data);
            if (folderLock is null)
            {
                Console.Error.WriteLine($"boltfall: another Boltfall is running on the data folder {directories.Data}; close it, or give another --data-dir.");
            }
            return folderLock;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"boltfall: cannot use the data folder {directories.Data}: {error.Message}");
            return null;
        }
    }

    private static LangCodes? ParseLanguage(ArgumentResult result)
    {
        // Anything but exactly one token becomes an empty text, which matches no name and so ends
        // in the error below.
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // Compares against the names rather than parsing the text directly, because Enum.Parse
        // would also take numbers and comma lists. So 'kr' finds Kr, while '1' is refused.
        if (Enum.GetNames<LangCodes>().FirstOrDefault(name => string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) is { } name)
        {
            return Enum.Parse<LangCodes>(name);
        }
        result.AddError($"--lang takes one of {string.Join(", ", Enum.GetNames<LangCodes>())} (any case), got '{text}'.");
        return null;
    }

    private static IReadOnlyList<SaveSeed> ParseSeeds(ArgumentResult result)
    {
        var seeds = new List<SaveSeed>();
        // Goes on after a bad seed, so one launch reports each wrong --set instead of only the
        // first. Good seeds keep the order they were given in.
        foreach (var token in result.Tokens)
        {
            try
            {
                seeds.Add(SaveSeed.Parse(token.Value));
            }
            catch (FormatException problem)
            {
                result.AddError($"--set {problem.Message}.");
            }
        }
        return seeds;
    }

    private static AdFill? ParseAds(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // Matched by name for the same reason as the language: a bare number must not pass as an
        // enum value.
        if (Enum.GetNames<AdFill>().FirstOrDefault(name => string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) is { } name)
        {
            return Enum.Parse<AdFill>(name);
        }
        result.AddError($"--ads takes fill, nofill or fail, got '{text}'.");
        return null;
    }

    private static Point? ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // Splits on a lower-case x only: '540x960' gives two parts, while '540X960' gives one and
        // '540x960x2' three, and both of those are refused.
        var parts = text.Split('x');
        // NumberStyles.None allows digits alone, so signs and spaces fail, as does a number too
        // large for an int. Each side must reach 64 by itself: '32x960' is refused.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width >= 64 && height >= 64)
        {
            return new Point(width, height);
        }
        result.AddError($"--window-size takes WIDTHxHEIGHT of at least 64x64 pixels, got '{text}'.");
        return null;
    }

    /// <summary>
    /// The first matching arm wins, so one conflict is reported at a time: --headless --screenshot
    /// without --frames names the screenshot. Giving both --level and --level-file is no conflict;
    /// AutoplayLevelText then prefers the file.
    /// </summary>
    private static string? Conflict(LaunchOptions options) => options switch
    {
        { Headless: true, Screenshot: not null } => "--screenshot needs a window; it cannot be used with --headless.",
        { Headless: true, BenchEmptyWindow: true } => "--bench-empty-window opens a window; it cannot be used with --headless.",
        { Headless: true, Frames: null, Autoplay: false } => "--headless needs --frames N (or --autoplay).",
        { Autoplay: true, Game: { Level: null, LevelFile: null } } => "--autoplay needs --level N or --level-file FILE.",
        { Autoplay: true, Script: not null } => "--autoplay plays the level itself; it cannot be used with --script.",
        _ => null,
    };

    /// <summary>A step timed after the last frame would silently never run; each one is named in a warning.</summary>
    private static void WarnOfUnreachedSteps(LaunchOptions options, Script script, ILogger log)
    {
        foreach (var step in script.Steps)
        {
            // With --frames 100 a step at 100 is still in reach and one at 101 is warned of.
            // Without --frames the limit is null, the comparison is false and nothing is warned
            // of.
            if (step.Frame > options.Frames)
            {
                log.Warning("{Script}:{Line}: at {Frame} comes after the last frame (--frames {Frames}), so it never runs",
                    options.Script, step.Line, step.Frame, options.Frames);
            }
        }
    }

    private static int RunGame(LaunchOptions options, Script script, DataDirectories directories, ILogger log, OpenRun openRun, out bool restart)
    {
        restart = false;
        // A relative --content-dir is resolved against the current directory, while the default
        // goes by the executable's folder wherever the game is started from.
        var content = Path.GetFullPath(options.ContentDir ?? Path.Combine(AppContext.BaseDirectory, "content"));
        var bench = options.Bench ? new FrameBench() : null;
        Autoplay? autoplay = null;
        // Solved before any host exists, so a level without a proved solution ends the run with no
        // window opened and no save read.
        if (options.Autoplay)
        {
            (autoplay, var problem) = Autoplay.Solve(AutoplayLevelText(options.Game, content), content);
            if (autoplay is null)
            {
                Console.Error.WriteLine($"boltfall: autoplay: {problem}");
                return Failure;
            }
            log.Information("Autoplay: {Taps} taps: {Solution}", autoplay.Solution.Count, string.Join(' ', autoplay.Solution));
        }
        GameStatics.BeginRun();
        // A factory, not a session, because each host makes its own loop: the window can do so
        // only once its graphics device exists. An explicit --frames wins over the autoplay limit;
        // with neither, the limit is null and the session runs until something else ends it.
        GameSession CreateSession(EngineLoop loop) =>
            new(loop, (l, exit) => openRun(l, directories.Data, content, log, options.Game, exit, null, directories.ArtCache), script,
                options.Frames ?? (autoplay is null ? null : AutoplayFrameLimit), bench, autoplay, options.PrintSave, options.Headless);
        // Must live as long as the host runs: both hosts poll StopRequested each frame and then
        // stop the session in order, so the save is still written.
        using var signals = new ShutdownSignals(log);
        var result = options.Headless ? RunHeadless(log, CreateSession, signals) : RunWindow(log, CreateSession, options, signals);
        bench?.Report(Console.Out, options.Headless ? "headless" : "window");
        restart = result.RestartRequested;
        log.Information("Exiting");
        // Also holds an autoplay failure. It goes to the error stream, while the save records and
        // the outcome below go to standard output, where a calling program can read them apart.
        if (result.ScriptFailure is { } failure)
        {
            Console.Error.WriteLine(failure);
        }
        // The records are null unless --print-save was given, and then nothing is printed.
        foreach (var (key, json) in result.SaveRecords ?? [])
        {
            Console.Out.WriteLine($"save {key} {json ?? "null"}");
        }
        // Null when no level was played. The outcome is only printed and has no part in the exit
        // code.
        if (result.Outcome is { } outcome)
        {
            Console.Out.WriteLine($"outcome: {outcome} frames={result.Frames}");
        }
        // A missed expectation outranks a failure: a run with both exits 3, not 1.
        return result.ScriptFailure is not null ? ExpectationFailed : result.Failed ? Failure : Success;
    }

    /// <summary>An autoplayed run that never ends its level stops after this many frames (about an hour at 60 a second).</summary>
    private const int AutoplayFrameLimit = 216_000;

    /// <summary>The text of the level an autoplay run plays: the level file, or the shipped level of that number.</summary>
    private static string AutoplayLevelText(GameOptions game, string content)
    {
        var levels = LevelDataSO.FromFolder(Path.Combine(content, "levels"));
        // Level 7 gives 0007.json. The path serves both as the file to read and as the name in the
        // error below.
        var path = game.LevelFile ?? Path.Combine(content, "levels", $"{game.Level:0000}.json");
        try
        {
            // A level number missing from the folder falls through to reading its path, which
            // fails with a file-not-found error. The catch turns that into a message naming the
            // file, so an unknown number needs no check of its own.
            return game.LevelFile is null && game.Level is { } level && levels.Contains(level) ? levels.ReadText(level) : File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // LaunchOnce logs this exception type as one line and exits with 1, with no stack
            // trace.
            throw new ContentLoadException(path, error.Message, error);
        }
    }

    /// <summary>Runs the session's frames on the headless host, until they are done or a signal stops them.</summary>
    private static SessionResult RunHeadless(ILogger log, Func<EngineLoop, GameSession> createSession, ShutdownSignals signals)
    {
        var host = new HeadlessHost(log);
        var session = createSession(host.Loop);
        session.Start();
        try
        {
            // Turns of this loop are not the frames of --frames: the session counts only those
            // that begin after the boot has completed, so --frames 1 may go round many times
            // first. A failed boot also makes the session finished.
            while (!session.IsFinished && !signals.StopRequested)
            {
                if (!session.IsShowing || SceneChangeUtil.IsSwitching)
                {
                    Thread.Sleep(1); // a scene being loaded reads its files on other threads; no need to spin meanwhile
                }
                // The script and autoplay act here, ahead of the frame that is to see their taps;
                // AfterFrame then counts that frame and notes a restart request.
                session.BeforeFrame();
                host.RunFrames(1);
                session.AfterFrame(drawn: false);
            }
        }
        finally
        {
            // In a finally so that an exception in a frame still shuts the loop down and closes
            // the run.
            session.Stop();
        }
        // Read only after Stop, which fills in the save records and picks up a restart asked for
        // in the last frame.
        return session.Result;
    }

    private static SessionResult RunWindow(ILogger log, Func<EngineLoop, GameSession> createSession, LaunchOptions options, ShutdownSignals signals)
    {
        using var host = new DesktopHost(log, createSession, options.WindowSize, options.Screenshot, () => signals.StopRequested);
        // Blocks until the window has closed. The host starts the session while loading its
        // content and stops it on exit, so the result read next is final; if no session was made,
        // it is NotStarted.
        host.Run();
        return host.Result;
    }

    private static int RunEmptyWindow(LaunchOptions options)
    {
        // Always measured, with or without --bench, since timing is the only use of this mode.
        // Without --frames the window runs until it is closed.
        var bench = new FrameBench();
        using (var host = new EmptyWindowHost(options.WindowSize, options.Frames, bench))
        {
            host.Run();
        }
        bench.Report(Console.Out, "empty window");
        return Success;
    }
}
