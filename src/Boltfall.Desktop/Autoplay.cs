using Boltfall.Desktop.Scripting;
using Boltfall.Engine.Core;
using Boltfall.Scenes;

namespace Boltfall.Desktop;

/// <summary>
/// Plays a level by the solver's solution through the real touch path: each screw is tapped where it shows, as
/// `tap-screw` does, once the board has settled and takes taps. An announcement open at the level's start is closed
/// first as a player closes it, through the pointer: the new-gimmick one by a tap on it, the new item popup by its
/// claim. A screw the board turns away, or a board that never settles, stops the run as a failed expectation,
/// naming the tap: the solver and the board disagree.
/// </summary>
internal sealed class Autoplay(IReadOnlyList<int> solution)
{
    /// <summary>Frames an announcement is left to settle before it is tapped, and between taps while it stays.</summary>
    public const int AnnouncementFrames = 45;

    /// <summary>Frames a tap may take to settle before the run is given up.</summary>
    public const int SettleLimit = 3600;

    private int _next;
    private int _settledFor;
    private int _waited;
    private int _announcedFor;

    public IReadOnlyList<int> Solution { get; } = solution;

    /// <summary>What went wrong, as one line, once something has.</summary>
    public string? Failure { get; private set; }

    /// <summary>
    /// The solution for a level text (its JSON), or why there is none: the text cannot be read, or the level is not
    /// proved solvable.
    /// </summary>
    public static (Autoplay? Autoplay, string? Problem) Solve(string levelText, string contentDirectory)
    {
        LevelData level;
        try
        {
            level = LevelText.ParseRecords(levelText);
        }
        catch (Newtonsoft.Json.JsonException error)
        {
            return (null, $"the level text cannot be read: {error.Message}");
        }
        var report = LevelSolver.Solve(level, GameRun.LoadShapes(Path.Combine(contentDirectory, "shapes", "shapes.json")));
        return report.Solved ? (new Autoplay(report.Solution), null) : (null, $"the level is not proved solvable: {report.Reason}");
    }

    public void BeforeFrame(EngineLoop loop)
    {
        if (Failure is not null || _next > Solution.Count || CloseAnnouncement(loop) || GameController.Instance?.Board is not { } board
            || TouchController.Instance?.EnabledTouch != true)
        {
            return;
        }
        if (BoardSettle.Unsettled(board) is { } moving)
        {
            _settledFor = 0;
            if (++_waited > SettleLimit)
            {
                Failure = $"autoplay: the board did not settle within {SettleLimit} frames after tap {_next} of {Solution.Count}: {moving}";
            }
            return;
        }
        // A swinging plate that only turns about at the end of its sway is not taken for still.
        if (++_settledFor < BoardSettle.RestFrames)
        {
            return;
        }
        if (_next > 0 && board.GetScrewByGuid(Solution[_next - 1]) is { } last && board.StayScrews.Contains(last))
        {
            var why = last.Collision.IsHidden ? "it is covered" : !last.CanTouchable() ? "a gimmick holds it" : "there is no room for it";
            Failure = $"autoplay: the board turned screw {Solution[_next - 1]} away (tap {_next} of {Solution.Count}): {why}";
            return;
        }
        if (_next == Solution.Count)
        {
            _next++;
            return;
        }
        try
        {
            new TapScrewCommand(Solution[_next]).Apply(loop);
        }
        catch (ScriptExpectationException failure)
        {
            Failure = $"autoplay: tap {_next + 1} of {Solution.Count}: {failure.Message}";
            return;
        }
        _next++;
        (_settledFor, _waited) = (0, 0);
    }

    /// <summary>True while an announcement of the level's start is open; it is tapped once it has had time to settle.</summary>
    private bool CloseAnnouncement(EngineLoop loop)
    {
        var button = ScriptTargets.TopScreen(loop) switch
        {
            UIGimmickReveal => nameof(UIGimmickReveal),
            UINewItem => nameof(NewItemBtn),
            _ => null,
        };
        if (button is null)
        {
            _announcedFor = 0;
            return false;
        }
        if (++_announcedFor % AnnouncementFrames == 0)
        {
            try
            {
                new TapButtonCommand(button).Apply(loop);
            }
            catch (ScriptExpectationException failure)
            {
                Failure = $"autoplay: closing the announcement: {failure.Message}";
            }
        }
        return true;
    }
}
