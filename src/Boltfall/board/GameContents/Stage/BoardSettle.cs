/// <summary>
/// Whether a board has come to rest, as a player waits for it before the next tap: no screw flying, no box closing
/// or leaving, every plate still held at rest (a plate without a screw is still falling), and no lock waiting for a
/// key that has flown.
/// </summary>
public static class BoardSettle
{
    // A hanging plate counts as at rest once it barely moves, as the physics puts a body to sleep: its sway is then
    // under a degree.
    private const float RestSpeed = 0.05f;
    private const float RestTurn = 2f; // degrees a second

    public static bool IsSettled(GameBoard board)
    {
        if (board.BoxController is not BoxController boxes || board.StashBoard is not StashBoard stash
            || boxes.IsAnimationPlay || boxes.ShownBoxes.Any(box => box.IsAnimationPlay))
        {
            return false;
        }
        var seated = boxes.ShownBoxes.SelectMany(box => box.BoxHoles).Select(hole => hole.Peek()).Concat(stash.Slots.Select(slot => slot.Screw));
        if (board.StayScrews.Concat(seated.OfType<IScrew>()).Any(screw => screw.IsAnimationPlay))
        {
            return false;
        }
        foreach (var set in board.ItemSet)
        {
            if (set.Acryl is not { } plate || plate is Boltfall.Engine.Core.Component { IsDestroyed: true })
            {
                continue;
            }
            if (plate.HingeJoints.Count == 0 || plate.RBody is { } body
                && (body.Velocity.Length() > RestSpeed || MathF.Abs(body.AngularVelocity) > RestTurn))
            {
                return false;
            }
        }
        return !LockWaiting(board);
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
