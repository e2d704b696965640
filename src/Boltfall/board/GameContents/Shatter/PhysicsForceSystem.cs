using Boltfall.Engine.Core;
using Boltfall.Engine.Physics;
using Boltfall.Engine.Tasks;
using Microsoft.Xna.Framework;

/// <summary>
/// Blows fragments apart: one frame after an explosion is announced, every body on the fragment layer within the
/// radius is pushed away from its centre, harder the closer it is, all turned by one random angle per explosion.
/// </summary>
public sealed class PhysicsForceSystem : Component
{
    /// <summary>Closer than this, a body is pushed as if it were this far.</summary>
    public const float MinDistance = 0.1f;

    private readonly HashSet<Vector3> _activeExplosions = [];
    private readonly List<Collider> _hits = [];

    public float ExplosionForce { get; set; } = 50f;

    /// <summary>World units; nothing at or beyond it is pushed.</summary>
    public float ExplosionRadius { get; set; } = 4f;

    /// <summary>An extra upward push, as a share of the blast; 0 switches it off.</summary>
    public float ExplosionUpliftModifier { get; set; }

    /// <summary>Announces an explosion at <paramref name="position"/>; its push comes one frame later.</summary>
    public void Explosion(Vector3 position)
    {
        _activeExplosions.Add(position);
        DelayedExplosion(position).Forget(Log);
    }

    /// <summary>True when no explosion announced at exactly this point is still to be applied.</summary>
    public bool IsExplosionComplete(Vector3 position) => !_activeExplosions.Contains(position);

    /// <summary>The direction from <paramref name="center"/> to <paramref name="fragmentPosition"/>, in degrees.</summary>
    public static float CalculateFragmentAngle(Vector2 center, Vector2 fragmentPosition) =>
        MathHelper.ToDegrees(MathF.Atan2(fragmentPosition.Y - center.Y, fragmentPosition.X - center.X));

    private async Task DelayedExplosion(Vector3 position)
    {
        await Frames.Next();
        if (IsDestroyed)
        {
            return;
        }
        var center = new Vector2(position.X, position.Y);
        Scene.Physics.OverlapCircle(center, ExplosionRadius, GameLayers.Mask(GameLayers.Fragments), _hits);
        var offset = (float)GameRandom.Current.NextDouble() * 360f;
        foreach (var hit in _hits)
        {
            if (hit.AttachedRigidbody is { } body)
            {
                var at = body.Transform.Position;
                Push(body, center, new Vector2(at.X, at.Y), CalculateFragmentAngle(center, new Vector2(at.X, at.Y)) + offset);
            }
        }
        _hits.Clear();
        _activeExplosions.Remove(position);
    }

    private void Push(Rigidbody body, Vector2 center, Vector2 at, float angle)
    {
        var distance = Math.Max(MinDistance, Vector2.Distance(center, at));
        var falloff = Math.Max(0f, 1f - distance / ExplosionRadius);
        var radians = MathHelper.ToRadians(angle);
        body.AddImpulse(new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * (ExplosionForce * falloff));
        if (ExplosionUpliftModifier > 0f)
        {
            body.AddImpulse(Vector2.UnitY * (falloff * ExplosionForce * ExplosionUpliftModifier));
        }
    }
}
