using Boltfall.Engine.Core;
using NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// The board's registry of what gimmicks tie together: one rope per rope pair, one chain per chain victim with the
/// victims each root still waits for, and the way from a key to its lock. Whatever removes one end of a tie, its
/// own rule or a strip by an item or a continue, reports here, so no root or partner waits for a screw that has gone.
/// </summary>
public sealed class GimmickRelationCtr : IDisposable
{
    public const int RopeControllerKey = AddrKey.Object_RopeController_Template;
    public const int ChainControllerKey = AddrKey.Object_ChainController_Template;

    private readonly Dictionary<(int, int), GimmickRopeController> _ropeControllers = [];
    private readonly Dictionary<int, Dictionary<int, GimmickChainController>> _chainControllers = [];
    private readonly Dictionary<int, int> _chainVictimToRoot = [];
    private readonly Dictionary<int, HashSet<int>> _chainRootToVictims = [];
    private readonly GameBoard? _board;

    public GimmickRelationCtr(GameBoard? board = null) => _board = board;

    /// <summary>A key has finished turning at the lock of the screw with the first argument's identifier.</summary>
    public event Action<int, GimmickKeyBehavior>? OnKeyAnimationComplete;

    /// <summary>The root with this identifier has no victim left.</summary>
    public event Action<int>? OnChainRootAllVictimsRemoved;

    /// <summary>The rope of the rope's pair, made by whichever end asks first; null when the pair has one.</summary>
    public GimmickRopeController? CreateRopeControllerIfNeeded(GimmickRope rope)
    {
        var partner = rope.LinkedScrew ?? throw new InvalidOperationException($"The rope on screw {rope.Owner.Data.Guid} has no partner.");
        var key = PairKey(rope.Owner.Data.Guid, partner.Data.Guid);
        if (_ropeControllers.ContainsKey(key))
        {
            return null;
        }
        var start = rope.Behavior?.Node ?? throw new InvalidOperationException($"The rope on screw {rope.Owner.Data.Guid} has no view.");
        var end = rope.LinkedBehavior?.Node ?? throw new InvalidOperationException($"The rope's partner {partner.Data.Guid} has no rope view.");
        var controller = MakeLink<GimmickRopeController>(RopeControllerKey, start);
        controller.Initialize(start, end, rope.Owner.ZOrder);
        _ropeControllers[key] = controller;
        return controller;
    }

    /// <summary>Registers the victim with its root and makes the chain from the victim's view to the root's.</summary>
    public GimmickChainController CreateChainController(GimmickChainVictim victim)
    {
        var root = victim.RootScrew ?? throw new InvalidOperationException($"The chain on screw {victim.OwnScrew.Data.Guid} has no root.");
        var start = victim.Behavior?.Node ?? throw new InvalidOperationException($"The chain on screw {victim.OwnScrew.Data.Guid} has no view.");
        var end = victim.RootBehavior?.Node ?? throw new InvalidOperationException($"The chain's root {root.Data.Guid} has no chain-root view.");
        var r = root.Data.Guid;
        var v = victim.OwnScrew.Data.Guid;
        if (!_chainRootToVictims.ContainsKey(r))
        {
            _chainRootToVictims[r] = [];
            _chainControllers[r] = [];
        }
        _chainRootToVictims[r].Add(v);
        _chainVictimToRoot[v] = r;
        var controller = MakeLink<GimmickChainController>(ChainControllerKey, start);
        controller.Initialize(start, end, victim.OwnScrew.ZOrder);
        _chainControllers[r][v] = controller;
        return controller;
    }

    /// <summary>True once the root waits for no victim (also for a screw that is no root).</summary>
    public bool IsChainRootTouchable(int rootGuid) => !_chainRootToVictims.TryGetValue(rootGuid, out var victims) || victims.Count == 0;

    /// <summary>The victim's screw has gone or its victim gimmick was removed: its chain lets go and its root stops waiting for it.</summary>
    public void ChainVictimRelationRemoved(IScrew victim)
    {
        var v = victim.Data.Guid;
        if (!_chainVictimToRoot.Remove(v, out var r))
        {
            return;
        }
        if (_chainControllers.TryGetValue(r, out var chains) && chains.Remove(v, out var chain) && !chain.IsDestroyed)
        {
            chain.DisconnectFromLast();
        }
        if (_chainRootToVictims.TryGetValue(r, out var victims) && victims.Remove(v) && victims.Count == 0)
        {
            _chainRootToVictims.Remove(r);
            _chainControllers.Remove(r);
            OnChainRootAllVictimsRemoved?.Invoke(r);
        }
    }

    /// <summary>
    /// The root gimmick went before its victims (an item took it): every chain lets go of it and, broken, drops off
    /// its victim's screw.
    /// </summary>
    public void ChainRootRelationRemoved(int rootGuid)
    {
        if (!_chainRootToVictims.Remove(rootGuid, out var victims))
        {
            return;
        }
        foreach (var v in victims)
        {
            _chainVictimToRoot.Remove(v);
        }
        if (_chainControllers.Remove(rootGuid, out var chains))
        {
            foreach (var chain in chains.Values.Where(chain => !chain.IsDestroyed))
            {
                chain.DisconnectFromLast();
            }
        }
        foreach (var v in victims)
        {
            Board?.GetScrewByGuid(v)?.RemoveGimmick(GimmickType.ChainVictim, true);
        }
    }

    /// <summary>The victims the root still waits for.</summary>
    public IReadOnlyCollection<int> GetChainVictims(int rootGuid) =>
        _chainRootToVictims.TryGetValue(rootGuid, out var victims) ? victims : [];

    /// <summary>
    /// One end of a rope pair was taken off: a partner still standing on the board loses its end too, so it is
    /// judged alone from now on instead of waiting for a screw that has gone. A partner already on its way keeps its
    /// end until it lands. The rope itself stays listed until the board goes, as its nodes may still be falling.
    /// </summary>
    public void RopeRelationRemoved(GimmickRope rope)
    {
        if (rope.LinkedScrew is { } partner && Board?.IsStanding(partner) == true
            && partner.GetGimmick(GimmickType.Rope) is GimmickRope { IsDisposed: false } other && other.LinkedScrew == rope.Owner)
        {
            partner.RemoveGimmick(other, true);
        }
    }

    /// <summary>The board screw with this identifier while it carries a lock, or null.</summary>
    public IScrew? GetLockScrew(int lockGuid) =>
        Board?.StayScrews.Find(screw => screw.Data.Guid == lockGuid && screw.GetGimmick(GimmickType.Lock) is { Behavior: not null });

    /// <summary>The rope whose pair holds the screw, or null.</summary>
    public GimmickRopeController? GetRopeController(IScrew screw)
    {
        var guid = screw.Data.Guid;
        foreach (var ((a, b), rope) in _ropeControllers)
        {
            if (a == guid || b == guid)
            {
                return rope;
            }
        }
        return null;
    }

    public void NotifyKeyAnimationComplete(int lockGuid, GimmickKeyBehavior keyBehavior) => OnKeyAnimationComplete?.Invoke(lockGuid, keyBehavior);

    public void Dispose()
    {
        foreach (var rope in _ropeControllers.Values.Where(rope => !rope.IsDestroyed && !rope.Node.IsDestroyed))
        {
            rope.CleanUp();
            rope.Node.Destroy();
        }
        _ropeControllers.Clear();
        foreach (var chain in _chainControllers.Values.SelectMany(chains => chains.Values).Where(chain => !chain.IsDestroyed && !chain.Node.IsDestroyed))
        {
            chain.CleanUp();
            chain.Node.Destroy();
        }
        _chainControllers.Clear();
        _chainRootToVictims.Clear();
        _chainVictimToRoot.Clear();
        OnKeyAnimationComplete = null;
        OnChainRootAllVictimsRemoved = null;
    }

    private GameBoard? Board => _board ?? GameController.Instance?.Board;

    private static (int, int) PairKey(int a, int b) => a <= b ? (a, b) : (b, a);

    private static T MakeLink<T>(int key, Node start) where T : GimmickLinkController
    {
        var node = AddressableSystem.Instance.GetAssetProvider().Instantiate(key, start.Transform, instantiateInWorldSpace: true)
            ?? throw new InvalidOperationException($"Template {key} could not be made.");
        return node.GetComponent<T>() ?? throw new InvalidOperationException($"Template {key} has no {typeof(T).Name}.");
    }
}
