namespace Boltfall.Testing;

/// <summary>
/// Watches a board's gimmicks from one check to the next and fails when the two screws of a rope pair are not on
/// or off the board together, or when a gimmick whose screw stayed covered changed: an ice's count, a shutter's
/// door, a bomb's count, or its place on the screw. Checked after every frame: a screw covered before and after a
/// frame counts as covered through the frame's moves, since plates come and go over it in the physics step that
/// follows them. A chain root and a lock are not watched: they are freed by their last chained screw and their key
/// wherever they lie, not by a move they react to. The magnet takes its screw alone, untied: a pair whose two ends
/// both let go of the rope may part, and a covered screw's tie may go in the frame the screw it ties to is taken.
/// No gimmick may go on holding for long what a screw that has gone held: a chain root waiting for a chained screw,
/// a lock for its key, a rope end for its partner.
/// </summary>
public sealed class GimmickWatch
{
    private readonly GameBoard _board;
    private readonly List<(IScrew A, IScrew B)> _ropes;
    private readonly List<(ScrewModelView Screw, IGimmick Gimmick)> _watched;
    private readonly Dictionary<int, IScrew> _byGuid;
    private readonly List<(IScrew Key, int Lock)> _keys;
    private readonly Dictionary<string, int> _heldFor = [];
    private Dictionary<IGimmick, (bool Covered, string State)> _last;
    private HashSet<IScrew> _standing;

    /// <summary>Frames a relation may outlast the screw that held it: a key's flight to its lock, a chained screw's landing.</summary>
    private const int GraceFrames = 5 * 60;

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
        _byGuid = screws.ToDictionary(screw => screw.Data.Guid, screw => (IScrew)screw);
        _keys = [.. screws.SelectMany(screw => screw.Gimmicks.Where(gimmick => gimmick.Data is GimmickDataKey)
            .Select(gimmick => ((IScrew)screw, ((GimmickDataKey)gimmick.Data).LinkedScrewGuid)))];
        _last = Observe();
        _standing = Standing();
    }

    public void Check()
    {
        var standing = Standing();
        foreach (var (a, b) in _ropes.ToArray())
        {
            if (_board.IsStanding(a) != _board.IsStanding(b))
            {
                var (gone, staying) = _board.IsStanding(a) ? (b, a) : (a, b);
                if (!gone.HasGimmick(GimmickType.Rope) && !staying.HasGimmick(GimmickType.Rope))
                {
                    _ropes.Remove((a, b));
                    continue;
                }
                Assert.Fail($"screw {gone.Data.Guid} left the board without its rope partner {staying.Data.Guid}");
            }
        }
        var now = Observe();
        foreach (var (screw, gimmick) in _watched)
        {
            var (wasCovered, was) = _last[gimmick];
            var (covered, state) = now[gimmick];
            if (state == "gone" && TieOf(gimmick) is { } tie && _standing.Contains(tie) && !standing.Contains(tie))
            {
                continue;
            }
            Assert.True(!wasCovered || !covered || was == state, $"the {gimmick.Type} on covered screw {screw.Data.Guid} went from {was} to {state}");
        }
        _last = now;
        _standing = standing;
        CheckHeld(standing);
    }

    /// <summary>The screw a tie binds its own screw to, whose going takes the tie along.</summary>
    private static IScrew? TieOf(IGimmick gimmick) => gimmick switch
    {
        GimmickRope rope => rope.LinkedScrew,
        GimmickChainVictim victim => victim.RootScrew,
        _ => null,
    };

    private void CheckHeld(HashSet<IScrew> standing)
    {
        var held = new List<string>();
        var relations = _board.Logic.GimmickRelationController;
        foreach (var screw in standing)
        {
            if (screw.HasGimmick(GimmickType.ChainRoot))
            {
                held.AddRange(relations.GetChainVictims(screw.Data.Guid).Where(victim => !standing.Contains(_byGuid[victim]))
                    .Select(victim => $"chain root {screw.Data.Guid} waits for screw {victim}, which has gone"));
            }
            if (screw.GetGimmick(GimmickType.Rope) is GimmickRope { LinkedScrew: { } partner } && !standing.Contains(partner))
            {
                held.Add($"the rope on screw {screw.Data.Guid} still ties screw {partner.Data.Guid}, which has gone");
            }
        }
        foreach (var (key, lockGuid) in _keys)
        {
            if (!standing.Contains(key) && _byGuid.TryGetValue(lockGuid, out var locked) && standing.Contains(locked) && locked.HasGimmick(GimmickType.Lock))
            {
                held.Add($"the lock on screw {lockGuid} still waits for the key of screw {key.Data.Guid}, which has gone");
            }
        }
        foreach (var gone in _heldFor.Keys.Except(held).ToList())
        {
            _heldFor.Remove(gone);
        }
        foreach (var relation in held)
        {
            var frames = _heldFor[relation] = _heldFor.GetValueOrDefault(relation) + 1;
            Assert.True(frames <= GraceFrames, $"{relation} ({frames} frames)");
        }
    }

    private HashSet<IScrew> Standing() => [.. _board.StayScrews.Where(_board.IsStanding)];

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
