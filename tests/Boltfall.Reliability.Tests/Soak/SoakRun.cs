using Boltfall.Engine.Core;
using Boltfall.Scenes;
using Boltfall.Testing;
using Norvale_UI;
using Serilog.Events;
using Xunit.Sdk;

namespace Boltfall.Reliability.Tests.Soak;

/// <summary>
/// One long play of the real game, headless, from the first shipped level on, on one save: random taps and item
/// uses on each board, its clear claimed, its failure continued for gold or retried for a heart, and after the last
/// attempt at a level back to the lobby and on to the level after it. The board's checks (every screw in one place,
/// no hole filled twice, rope pairs leaving together, covered gimmicks untouched) run after every frame of a board
/// in play. The player is kept rich enough to continue and retry, since running out is the shop's matter, not the
/// board's.
/// </summary>
internal sealed class SoakRun : IDisposable
{
    /// <summary>Failures a level gets before the run leaves it for the lobby and the next level.</summary>
    private const int Attempts = 3;

    /// <summary>Frames the run waits for a screen to finish its entrance before it presses or closes it.</summary>
    private const int ScreenFrames = 60;

    /// <summary>Frames with nothing to press and no board taking taps before the run counts the game stuck.</summary>
    private const int StuckFrames = 3600;

    private const long ContinueGold = 10_000;

    /// <summary>
    /// Frames a tap waits past the move rules' answer before the next pick: a tenth of a second, a quick player, so
    /// the moves overlap and the run's frames go to play rather than to waiting.
    /// </summary>
    private const int FramesAfterTap = 6;

    /// <summary>The memory is measured in the lobby after the first level and then after each of so many parts of the taps.</summary>
    private const int MemoryPoints = 10;

    /// <summary>The last actions a failure names.</summary>
    private const int NamedActions = 30;

    /// <summary>
    /// Taps and item uses on one board without a screw leaving it before the run counts the board stuck: far more
    /// than a level needs to fill its stash and fail.
    /// </summary>
    private const int StuckPicks = 400;

    private readonly LevelBed _bed;
    private readonly Random _random;
    private readonly List<string> _done = [];
    private GameBoard? _board;
    private Action? _check;
    private bool _failed;
    private bool _cleared;
    private int _attempts;
    private bool _moveOn;
    private int _idle;
    private int _picks;
    private int _screwsLeft;
    private bool _rehanded;
    private int _taps;

    public SoakRun(int seed)
    {
        _random = new Random(seed);
        // Only what the run reports is kept: a log of every event would grow with the run and count as its memory.
        _bed = new LevelBed(new GameOptions(1), seed, keepLog: IsError);
    }

    public SoakFigures Figures { get; } = new();

    /// <summary>What the game logged as an error or with an exception, the only events the run keeps.</summary>
    public IReadOnlyList<string> Errors => [.. _bed.Log.Events.Select(e => $"{e.Level}: {e.RenderMessage()} {e.Exception}")];

    private static bool IsError(LogEvent logEvent) => logEvent.Level >= LogEventLevel.Error || logEvent.Exception is not null;

    public void Play(int taps)
    {
        _taps = taps;
        try
        {
            while (Figures.Taps < taps)
            {
                Next();
                if (_done.Count > 2 * NamedActions)
                {
                    // A failure names the last actions only; the run keeps no more, so it holds nothing that grows.
                    _done.RemoveRange(0, _done.Count - NamedActions);
                }
            }
        }
        catch (Exception error)
        {
            Figures.Fault = error.Message;
            throw new XunitException(
                $"{_board?.LevelModelView?.Node.Name ?? "no board"} after {Figures.Taps} taps, last actions [{string.Join(", ", _done.TakeLast(NamedActions))}]: {error.Message}", error);
        }
    }

    private void Next()
    {
        if (_bed.Host.Loop.Scenes.ActiveScene?.Name == "Lobby" && !SceneChangeUtil.IsSwitching && _bed.TopScreen is null)
        {
            Lobby();
            return;
        }
        switch (_bed.TopScreen)
        {
            case UIGameClear clear:
                Claim(clear);
                return;
            case UIGameContinue offer:
                Continue(offer);
                return;
            case UIGiveUpOutLobby giveUp:
                RetryOrLeave(giveUp);
                return;
            case UIGameAllClear allClear:
                // Past the last level the game replays earlier ones; the run plays on through them.
                if (Ready(allClear, () => allClear._confirmButton!.BtnAction is not null))
                {
                    Figures.AllCleared++;
                    Press(allClear._confirmButton!.Node, "all clear");
                }
                return;
            case { } screen when _bed.Announcement() is { } target:
                // A player reads an announcement a moment before tapping it away.
                if (Ready(screen, () => false, LevelBed.AnnouncementFrames))
                {
                    Press(target, screen.GetType().Name);
                }
                return;
            case { } screen:
                Other(screen);
                return;
        }
        if (_check is not null && _bed.TouchOn && _board!.StayScrews.Count > 0 && GameStateSystem.CurrentState == GameStateType.InPlaying)
        {
            _idle = 0;
            Progress(_board);
            switch (RandomTaps.Act(_bed, _random.Next(), Checked, _done, FramesAfterTap))
            {
                case { Item: null }:
                    Figures.Taps++;
                    break;
                case { Item: { } item, TookEffect: var took }:
                    Figures.Used(item, took);
                    break;
            }
            return;
        }
        Step();
    }

    /// <summary>
    /// Counts the picks since a screw last left the board. A board can lock by play: a rope screw tied to one its own
    /// plate covers, the plates over it smashed. A player buys an item then, so the run hands the items out again
    /// once; a board still stuck after that is the game's fault.
    /// </summary>
    private void Progress(GameBoard board)
    {
        if (board.StayScrews.Count != _screwsLeft)
        {
            (_screwsLeft, _picks, _rehanded) = (board.StayScrews.Count, 0, false);
        }
        if (++_picks <= StuckPicks)
        {
            return;
        }
        Assert.False(_rehanded, $"no screw has left the board for {StuckPicks} taps and item uses, items handed out again after as many; on it: "
            + string.Join(", ", board.StayScrews.OfType<ScrewModelView>().Select(screw => $"{screw.Data.Guid}"
                + $" ({(screw.Collision.CanTouchable ? "free" : "covered")}{(screw.IsAnimationPlay ? ", moving" : "")}"
                + $"{string.Concat(screw.Gimmicks.Select(gimmick => $", {gimmick.Type}"))}"
                + $"{(board.Logic.ScrewProcessCtr.ValidateScrewMove(screw) ? ", may leave" : "")})"))
            + $"; stash {board.StashBoard!.GetEmptyStashCount()} of {board.StashBoard.GetMaxSize()} free");
        RandomTaps.HandItems();
        Figures.Rehanded++;
        (_picks, _rehanded) = (0, true);
    }

    /// <summary>Runs a frame, then the board's checks when a board is in play; a new board is checked from its first taps.</summary>
    private void Step()
    {
        _bed.Host.RunFrames(1);
        Checked();
        Assert.True(++_idle < StuckFrames,
            $"nothing to do for {StuckFrames} frames: scene {_bed.Host.Loop.Scenes.ActiveScene?.Name}, screen {_bed.TopScreen?.GetType().Name ?? "none"}, state {GameStateSystem.CurrentState}");
    }

    private void Checked()
    {
        Figures.Frames++;
        var board = GameController.Instance?.Board;
        if (board != _board)
        {
            (_board, _check, _failed, _cleared, _picks, _screwsLeft) = (board, null, false, false, 0, -1);
        }
        if (board is null || board.Node.IsDestroyed)
        {
            return;
        }
        if (_check is null && _bed.TouchOn && board.StayScrews.Count > 0)
        {
            Begin(board);
        }
        _check?.Invoke();
        if (GameController.FailCtr?.IsGameFailed == true && !_failed)
        {
            Figures.Fails++;
            _attempts++;
        }
        _failed = GameController.FailCtr?.IsGameFailed == true;
        if (GameStateSystem.CurrentState == GameStateType.InClear && !_cleared)
        {
            Figures.Clears++;
            _attempts = 0;
        }
        _cleared |= GameStateSystem.CurrentState == GameStateType.InClear;
    }

    /// <summary>A board's first frame taking taps: the items handed out, its checks made.</summary>
    private void Begin(GameBoard board)
    {
        Figures.Boards++;
        Figures.Levels.Add(board.LevelModelView?.Node.Name ?? "unnamed");
        RandomTaps.HandItems();
        var ledger = new ScrewLedger(board);
        var watch = new GimmickWatch(board);
        _check = () =>
        {
            ledger.Check();
            watch.Check();
        };
    }

    private void Claim(UIGameClear clear)
    {
        var module = clear.GetComponent<UIGameClearButtonModule>()!;
        if (!Ready(clear, () => module._btnRewardClaim!.BtnAction is not null))
        {
            return;
        }
        // From level 16 the plain claim is the one beside the advert's.
        var plain = module._btnDimReward!.Node.ActiveInHierarchy ? module._btnDimReward : module._btnRewardClaim!;
        Press(plain.Node, "clear");
    }

    private void Continue(UIGameContinue offer)
    {
        if (!Ready(offer, () => offer._continueButton!.BtnAction is not null))
        {
            return;
        }
        if (_attempts < Attempts && _random.Next(2) == 0)
        {
            Data.Player!.Gold.Value = Math.Max(Data.Player.Gold.Value, ContinueGold);
            Figures.Continues++;
            Press(offer._continueButton!.Node, "continue");
        }
        else
        {
            Press(offer._closeButton!.Node, "decline");
        }
    }

    private void RetryOrLeave(UIGiveUpOutLobby giveUp)
    {
        if (!Ready(giveUp, () => giveUp._btnRetry!.BtnAction is not null))
        {
            return;
        }
        if (_attempts < Attempts)
        {
            Data.Player!.Heart.Value = Math.Max(Data.Player.Heart.Value, (short)1);
            Figures.Retries++;
            Press(giveUp._btnRetry!.Node, "retry");
        }
        else
        {
            Figures.GaveUp++;
            _moveOn = true;
            Press(giveUp._btnClose!.Node, "leave");
        }
    }

    /// <summary>
    /// Into the next level from the lobby, a level on from one the run gave up, with a heart to pay for it. Back in
    /// the lobby after the first level, with no board left, the memory is measured, and again once each further part
    /// of the taps is done: a full collection each visit would cost the run more than its play.
    /// </summary>
    private void Lobby()
    {
        if (Figures.Boards > 0 && (Figures.Memory.Count == 0 || Figures.Taps >= (long)_taps * Figures.Memory.Count / MemoryPoints))
        {
            Figures.Memory.Add(MeasuredMemory());
        }
        var player = Data.Player!;
        if (_moveOn)
        {
            player.Level.Value++;
            (_moveOn, _attempts) = (false, 0);
        }
        player.Heart.Value = Math.Max(player.Heart.Value, (short)1);
        var play = _bed.Host.Loop.Scenes.Find("Lobby")!.FindComponent<ButtonGamePlay>()!;
        Press(play.Node, "play");
        Step();
    }

    /// <summary>The managed memory still held once every object the run let go has been collected, finalizers and all.</summary>
    private static long MeasuredMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>A screen the run has no answer for: left to open, then closed as its own close would.</summary>
    private void Other(UI_Base screen)
    {
        if (Ready(screen, () => false, ScreenFrames))
        {
            var name = screen.GetType().Name;
            Figures.OtherScreens[name] = Figures.OtherScreens.GetValueOrDefault(name) + 1;
            _bed.Host.Loop.Enter(() =>
            {
                screen.Close();
                return 0;
            });
            Step();
        }
    }

    private void Press(Node node, string what)
    {
        _done.Add(what);
        _idle = 0;
        _bed.Host.PressOn(node);
        Step();
    }

    /// <summary>
    /// Runs frames until the screen's buttons are armed, or for at most so many; whether the screen is still on top,
    /// so it is there to be pressed.
    /// </summary>
    private bool Ready(UI_Base screen, Func<bool> armed, int frames = StuckFrames)
    {
        for (var frame = 0; frame < frames && _bed.TopScreen == screen && !armed(); frame++)
        {
            Step();
        }
        return _bed.TopScreen == screen;
    }

    public void Dispose() => _bed.Dispose();
}
