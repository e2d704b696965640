/// <summary>What an ice, shutter or bomb does with a move it hears.</summary>
public enum CountingReaction
{
    /// <summary>It lets the move pass: its screw is covered, or it has already counted a move this frame.</summary>
    None,

    /// <summary>It counts the move: the ice cracks, the shutter flips, the bomb ticks down.</summary>
    Count,

    /// <summary>Its own screw moved: it comes off the screw.</summary>
    Remove,
}

/// <summary>
/// The counting gimmicks' decisions, apart from their views: the board's ice, shutter and bomb and the level solver
/// both decide here. Each hears a move only while its screw is uncovered, and counts at most one move a frame.
/// </summary>
public static class CountingRules
{
    public static CountingReaction React(GimmickType type, bool ownScrewMoved, bool uncovered, bool countedThisFrame) =>
        !uncovered ? CountingReaction.None
        : ownScrewMoved && type is GimmickType.Shutter or GimmickType.Bomb ? CountingReaction.Remove
        : countedThisFrame ? CountingReaction.None
        : CountingReaction.Count;

    /// <summary>Ice holds its screw while cracks are still needed.</summary>
    public static bool IceHolds(int count) => count > 0;

    public static int IceAfterMove(int count) => count - 1;

    public static bool ShutterAfterMove(bool shut) => !shut;

    public static int BombAfterMove(int count) => count - 1;

    /// <summary>A bomb whose count has run out goes off, and the level fails.</summary>
    public static bool BombExplodes(int count) => count <= 0;
}
