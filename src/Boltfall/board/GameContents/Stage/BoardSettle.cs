using Boltfall.Engine.Physics;

/// <summary>
/// Whether a board has come to rest, as a player waits for it before the next tap: no screw flying, no box closing
/// or leaving, every plate that can still hide a screw at rest (hanging still, or fallen out of play; one caught on
/// a plate of its layer lying still), and no lock waiting for a key that has flown.
/// </summary>
public static class BoardSettle
{
    /// <summary>
    /// A hanging plate counts as at rest once it moves slower than this (units a second) and turns slower than
    /// <see cref="RestTurn"/> (degrees a second) for <see cref="RestFrames"/> frames: its sway is then under a degree.
    /// </summary>
    public const float RestSpeed = 0.05f;

    public const float RestTurn = 2f;

    // A plate whose centre of mass is this near its last screw has no way to hang; one that hangs turns less than
    // this (the sine of two degrees) off straight down.
    private const float BalancedReach = 0.05f;
    private const float HangSlack = 0.035f;

    /// <summary>Half a second, as long as the physics waits before it puts a body to sleep.</summary>
    public const int RestFrames = 30;

    public static bool IsSettled(GameBoard board) => Unsettled(board) is null;

    /// <summary>What still moves on the board, in a few words; null once it has settled.</summary>
    public static string? Unsettled(GameBoard board)
    {
        if (board.BoxController is not BoxController boxes || board.StashBoard is not StashBoard stash)
        {
            return "the board is not built";
        }
        if (boxes.IsAnimationPlay || boxes.ShownBoxes.Any(box => box.IsAnimationPlay))
        {
            return "a box is closing or leaving";
        }
        var seated = boxes.ShownBoxes.SelectMany(box => box.BoxHoles).Select(hole => hole.Peek()).Concat(stash.Slots.Select(slot => slot.Screw));
        if (board.StayScrews.Concat(seated.OfType<IScrew>()).FirstOrDefault(screw => screw.IsAnimationPlay) is { } flying)
        {
            return $"screw {flying.Data.Guid} is moving";
        }
        // A plate with no screw left on a layer below its own hides nothing whatever it does: nobody waits for it.
        var lowest = board.StayScrews.Select(screw => (screw as IItemSet)?.ItemSet?.ZOrder ?? int.MaxValue).DefaultIfEmpty(int.MaxValue).Min();
        for (var i = 0; i < board.ItemSet.Count; i++)
        {
            if (board.ItemSet[i].ZOrder > lowest && board.ItemSet[i].Acryl is { RBody: { } body } plate
                && plate is not Boltfall.Engine.Core.Component { IsDestroyed: true }
                && (body.Velocity.Length() > RestSpeed || MathF.Abs(body.AngularVelocity) > RestTurn))
            {
                return $"the plate of ItemSet[{i}] is moving ({body.Velocity.Length():0.###} units/s, {body.AngularVelocity:0.#}°/s, {plate.HingeJoints.Count} screws)";
            }
            if (board.ItemSet[i].ZOrder > lowest && board.ItemSet[i].Acryl is { RBody: { } hanging, HingeJoints: [var pin] } && !HangsDown(hanging, pin))
            {
                return $"the plate of ItemSet[{i}] is tipping over its last screw";
            }
        }
        return LockWaiting(board) ? "a lock waits for its key" : null;
    }

    /// <summary>
    /// Whether a plate on one screw hangs with its centre of mass below it (or on it): a plate balanced over its screw
    /// is slow for a while as it starts to tip, and is not at rest.
    /// </summary>
    private static bool HangsDown(Rigidbody body, HingeJoint pin)
    {
        var arm = body.WorldCenterOfMass - pin.WorldAnchor;
        return arm.Length() < BalancedReach || arm.Y < 0f && MathF.Abs(arm.X) < arm.Length() * HangSlack;
    }

    /// <summary>A lock still on the board whose key's screw has gone: the key is on its way or turning.</summary>
    private static bool LockWaiting(GameBoard board)
    {
        var staying = board.StayScrews.Select(screw => screw.Data.Guid).ToHashSet();
        return board.ItemSet.SelectMany(set => set.Screws).Any(screw => !staying.Contains(screw.Data.Guid)
            && screw.Data.Gimmicks?.OfType<GimmickDataKey>().Any(key => staying.Contains(key.LinkedScrewGuid)
                && board.StayScrews.Any(locked => locked.Data.Guid == key.LinkedScrewGuid && locked.HasGimmick(GimmickType.Lock))) == true);
    }
}
