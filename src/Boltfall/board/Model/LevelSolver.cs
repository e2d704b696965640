/// <summary>
/// Searches a level's taps depth first over settled boards, remembering every state it has searched (a state
/// reached again has nothing new to give), the taps that fill boxes tried before the ones that stash. A level is
/// proved solvable by a line of taps that the model can vouch for at every step.
/// </summary>
public sealed class LevelSolver(LevelModel model, long maxStates = LevelSolver.DefaultMaxStates)
{
    public const long DefaultMaxStates = 5_000_000;

    private readonly HashSet<BoardState> _searched = [];
    private readonly List<int> _line = [];
    private readonly List<int> _peaks = [];
    private long _deadEnds;
    private long _unpredictable;
    private string? _firstDoubt;
    private bool _gaveUp;

    /// <summary>Solves a level text's records on the shape table; a level the model cannot take is not solved, with the reason.</summary>
    public static SolveReport Solve(LevelData level, Boltfall.Engine.Geometry.ShapeTable shapes, long maxStates = DefaultMaxStates)
    {
        var built = LevelModel.Build(level, shapes, out var problem);
        return problem is not null ? new SolveReport(false, [], 0, 0, 0, 0, problem) : new LevelSolver(built, maxStates).Solve();
    }

    public SolveReport Solve()
    {
        var solved = Search(model.Start());
        string? reason = null;
        if (!solved)
        {
            reason = _gaveUp ? $"the search gave up after {_searched.Count} states"
                : _firstDoubt is not null ? $"no line of taps clears it that the model can vouch for ({_firstDoubt})"
                : "no line of taps clears it";
        }
        return new SolveReport(solved, solved ? [.. _line.Select(i => model.Screws[i].Guid)] : [], _searched.Count, _deadEnds,
            solved && _peaks.Count > 0 ? _peaks.Max() : 0, _unpredictable, reason);
    }

    private bool Search(BoardState state)
    {
        if (!_searched.Add(state))
        {
            return false;
        }
        if (_searched.Count > maxStates)
        {
            _gaveUp = true;
            return false;
        }
        var moves = new List<(int Screw, TapOutcome Outcome)>();
        var covered = model.Covered(state);
        for (var screw = 0; screw < model.Screws.Count; screw++)
        {
            if (!state.Has(screw))
            {
                continue;
            }
            var outcome = model.Tap(state, covered, screw);
            switch (outcome.Result)
            {
                case TapResult.Cleared:
                    _line.Add(screw);
                    _peaks.Add(outcome.StashPeak);
                    return true;
                case TapResult.Moved:
                    moves.Add((screw, outcome));
                    break;
                case TapResult.Failed:
                    _deadEnds++;
                    break;
                case TapResult.Unpredictable:
                    _unpredictable++;
                    _firstDoubt ??= outcome.Reason;
                    break;
            }
        }
        if (moves.Count == 0)
        {
            _deadEnds++;
            return false;
        }
        foreach (var (screw, outcome) in moves.OrderBy(move => move.Outcome.StashPeak - state.StashCount).ThenBy(move => move.Outcome.Next.StashCount))
        {
            _line.Add(screw);
            _peaks.Add(outcome.StashPeak);
            if (Search(outcome.Next))
            {
                return true;
            }
            _line.RemoveAt(_line.Count - 1);
            _peaks.RemoveAt(_peaks.Count - 1);
            if (_gaveUp)
            {
                return false;
            }
        }
        return false;
    }
}
