using nkast.Aether.Physics2D.Dynamics;

namespace Boltfall.Engine.Physics;

/// <summary>Which colliders may touch: a layer-by-layer matrix (as Aether categories and masks) and single ignored pairs.</summary>
internal sealed class CollisionRules
{
    public const int LayerCount = 32;

    private readonly uint[] _masks = new uint[LayerCount];
    private readonly HashSet<ColliderPair> _ignored = [];

    public CollisionRules() => Array.Fill(_masks, uint.MaxValue);

    public static Category CategoryOf(int layer) => (Category)(1 << layer);

    public Category MaskOf(int layer) => (Category)_masks[layer];

    public void SetLayerCollision(int a, int b, bool collide)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(a);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(a, LayerCount);
        ArgumentOutOfRangeException.ThrowIfNegative(b);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(b, LayerCount);
        Set(ref _masks[a], b, collide);
        Set(ref _masks[b], a, collide);
    }

    /// <summary>Returns true when the pair's state changed.</summary>
    public bool SetIgnored(Collider a, Collider b, bool ignore) =>
        ignore ? _ignored.Add(new ColliderPair(a, b)) : _ignored.Remove(new ColliderPair(a, b));

    /// <summary>Drops the pairs of a collider that is gone for good.</summary>
    public void Forget(Collider collider)
    {
        if (_ignored.Count > 0)
        {
            _ignored.RemoveWhere(pair => pair.Contains(collider));
        }
    }

    /// <summary>Aether's contact filter: runs after its category and mask test, for new or refiltered contacts.</summary>
    public bool ShouldCollide(Fixture a, Fixture b) =>
        _ignored.Count == 0
        || a.Tag is not Collider colliderA
        || b.Tag is not Collider colliderB
        || !_ignored.Contains(new ColliderPair(colliderA, colliderB));

    private static void Set(ref uint mask, int layer, bool on)
    {
        var bit = 1u << layer;
        mask = on ? mask | bit : mask & ~bit;
    }
}
