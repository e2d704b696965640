namespace Boltfall.Tests.board.gimmicks;

/// <summary>
/// Watches a board's gimmicks from one check to the next and fails when the two screws of a rope pair are not on
/// or off the board together, or when a gimmick whose screw stayed covered changed: an ice's count, a shutter's
/// door, a bomb's count, or its place on the screw. Checked after every frame: a screw covered before and after a
/// frame counts as covered through the frame's moves, since plates come and go over it in the physics step that
/// follows them. A chain root and a lock are not watched: they are freed by their last chained screw and their key
/// wherever they lie, not by a move they react to.
/// </summary>
internal sealed class GimmickWatch
{
    private readonly GameBoard _board;
    private readonly List<(IScrew A, IScrew B)> _ropes;
    private readonly List<(ScrewModelView Screw, IGimmick Gimmick)> _watched;
    private Dictionary<IGimmick, (bool Covered, string State)> _last;

    public GimmickWatch(GameBoard board)
    {
        _board = board;
        var screws = board.StayScrews.OfType<ScrewModelView>().ToList();
        _ropes = [.. screws.SelectMany(screw => screw.Gimmicks.OfType<GimmickRope>())
            .Where(rope => rope.LinkedScrew is { } partner && rope.Owner.Data.Guid < partner.Data.Guid)
            .Select(rope => (rope.Owner, rope.LinkedScrew!))];
        _watched = [.. screws.SelectMany(screw => screw.Gimmicks
            .Where(gimmick => gimmick.Type is not (GimmickType.ChainRoot or GimmickType.Lock))
            .Select(gimmick => (screw, gimmick)))];
        _last = Observe();
    }

    public void Check()
    {
        foreach (var (a, b) in _ropes)
        {
            if (_board.IsStanding(a) != _board.IsStanding(b))
            {
                var (gone, staying) = _board.IsStanding(a) ? (b, a) : (a, b);
                Assert.Fail($"screw {gone.Data.Guid} left the board without its rope partner {staying.Data.Guid}");
            }
        }
        var now = Observe();
        foreach (var (screw, gimmick) in _watched)
        {
            var (wasCovered, was) = _last[gimmick];
            var (covered, state) = now[gimmick];
            Assert.True(!wasCovered || !covered || was == state, $"the {gimmick.Type} on covered screw {screw.Data.Guid} went from {was} to {state}");
        }
        _last = now;
    }

    private Dictionary<IGimmick, (bool Covered, string State)> Observe() => _watched.ToDictionary(
        watched => watched.Gimmick,
        watched => (_board.IsStanding(watched.Screw) && !watched.Screw.Collision.CanTouchable, StateOf(watched.Screw, watched.Gimmick)));

    private static string StateOf(ScrewModelView screw, IGimmick gimmick) => !screw.Gimmicks.Contains(gimmick) ? "gone" : gimmick switch
    {
        GimmickIce ice => $"{ice.IcedCount} cracks to go",
        GimmickShutter shutter => shutter.IsShutdown ? "shut" : "open",
        GimmickBomb bomb => bomb.IsExploded ? "exploded" : $"{bomb.BombCount} moves to go",
        _ => "on its screw",
    };
}
