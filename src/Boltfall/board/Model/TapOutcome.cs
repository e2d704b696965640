/// <summary>What one tap on a settled board comes to in the level model.</summary>
public enum TapResult
{
    /// <summary>The board turns the tap away: nothing moves and no gimmick counts.</summary>
    Refused,

    /// <summary>The screw (and its rope partner) left; the board has settled in the next state.</summary>
    Moved,

    /// <summary>The last box has left: the level is won.</summary>
    Cleared,

    /// <summary>The level fails: the stash is full with nothing to let out, or a bomb ran out.</summary>
    Failed,

    /// <summary>Where the board would settle is not for the model to say (a plate knocks into one of its layer, or cover is left to chance).</summary>
    Unpredictable,
}

/// <summary>A tap's result, the settled state after it, why it failed or could not be told, and the most stash slots it filled.</summary>
public readonly record struct TapOutcome(TapResult Result, BoardState Next, string? Reason = null, int StashPeak = 0);
