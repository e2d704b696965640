/// <summary>
/// What a search of a level came to: whether it is proved solvable, the taps that clear it (screw <c>Guid</c>s in
/// order), and how hard it was: settled states searched, dead ends met (taps that failed the level, and states with
/// no tap left), the most stash slots the solution fills at once, and taps left out because the model could not
/// tell where the board would settle.
/// </summary>
public sealed record SolveReport(
    bool Solved,
    IReadOnlyList<int> Solution,
    long StatesSearched,
    long DeadEnds,
    int TightestStash,
    long Unpredictable,
    string? Reason);
