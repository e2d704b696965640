/*
 * Keys the ignored pairs in the hash set of CollisionRules, comparing by reference, so a lookup
 * finds a pair whichever way round its colliders come.
 */
using System.Runtime.CompilerServices;

namespace Boltfall.Engine.Physics;

/// <summary>Two colliders without order: (a, b) and (b, a) are the same pair.</summary>
internal readonly struct ColliderPair(Collider a, Collider b) : IEquatable<ColliderPair>
{
    public Collider A { get; } = a;

    public Collider B { get; } = b;

    public bool Equals(ColliderPair other) =>
        (ReferenceEquals(A, other.A) && ReferenceEquals(B, other.B))
        || (ReferenceEquals(A, other.B) && ReferenceEquals(B, other.A));

    public override bool Equals(object? obj) => obj is ColliderPair other && Equals(other);

    /// <summary>
    /// XOR gives the same hash in either order, as Equals requires; a collider paired with itself
    /// hashes to 0.
    /// </summary>
    public override int GetHashCode() => RuntimeHelpers.GetHashCode(A) ^ RuntimeHelpers.GetHashCode(B);

    public bool Contains(Collider collider) => ReferenceEquals(A, collider) || ReferenceEquals(B, collider);
}
