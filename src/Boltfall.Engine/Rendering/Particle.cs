using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>One live particle, in its emitter's simulation space.</summary>
public struct Particle
{
    public Vector2 Position { readonly get; internal set; }

    public Vector2 Velocity { readonly get; internal set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { readonly get; internal set; }

    public float AngularSpeed { readonly get; internal set; }

    public float Age { readonly get; internal set; }

    public float Lifetime { readonly get; internal set; }

    public float StartSize { readonly get; internal set; }

    public float EndSize { readonly get; internal set; }

    /// <summary>How far through its life, 0 to 1.</summary>
    public readonly float Progress => Lifetime > 0f ? Math.Min(Age / Lifetime, 1f) : 1f;

    public readonly float Size => StartSize + (EndSize - StartSize) * Progress;
}
