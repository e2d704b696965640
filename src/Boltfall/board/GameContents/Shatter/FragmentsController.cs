using Boltfall.Engine.Core;
using Boltfall.Engine.Physics;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tasks;
using Microsoft.Xna.Framework;

/// <summary>
/// Blows a shattered sprite's fragments apart from where it stood, then lets each slow down and fade out over a
/// short random time and destroys it. The fades outlive the sprite, which is destroyed right after its shatter.
/// </summary>
public sealed class FragmentsController : SpriteShatterAddon
{
    public const float MinLife = 0.3f;
    public const float MaxLife = 0.6f;

    /// <summary>How fast a fragment's speed dies away over its life: e^(-5t), t running from 0 to 1.</summary>
    public const float Deceleration = 5f;

    private Vector3 _explosionPosition;

    /// <summary>Raised once for each fragment when its fade has ended and it is destroyed.</summary>
    public event Action? OnCompleteFragmentation;

    public override void OnFragmentsGenerated(List<Node> fragments)
    {
        _explosionPosition = Transform.Position;
        var forces = GameController.Instance?.ForceSystem;
        forces?.Explosion(_explosionPosition);
        foreach (var fragment in fragments)
        {
            if (fragment.GetComponent<Rigidbody>() is { } body && fragment.GetComponent<MeshRenderer>() is { } renderer)
            {
                ExponentialDecelerateAndFadeOut(body, renderer, forces, _explosionPosition, Loop).Forget(Log);
            }
        }
    }

    private async Task ExponentialDecelerateAndFadeOut(Rigidbody body, MeshRenderer renderer, PhysicsForceSystem? forces, Vector3 explosion, EngineLoop loop)
    {
        var fragment = body.Node;
        await loop.Scheduler.WaitUntil(() => fragment.IsDestroyed || forces is not { IsDestroyed: false } || forces.IsExplosionComplete(explosion));
        if (fragment.IsDestroyed)
        {
            return;
        }
        var life = MinLife + GameRandom.Current.NextDouble() * (MaxLife - MinLife);
        var time = loop.Time;
        var start = time.ScaledTime;
        var velocity = body.Velocity;
        var material = renderer.Material;
        var color = material.Color;
        while (time.ScaledTime - start < life)
        {
            var t = (float)((time.ScaledTime - start) / life);
            body.Velocity = velocity * MathF.Exp(-Deceleration * t);
            material.Color = WithAlpha(color, color.A / 255f * (1f - Math.Clamp(t, 0f, 1f)));
            await loop.Scheduler.Next();
            if (fragment.IsDestroyed)
            {
                return;
            }
        }
        body.Velocity = Vector2.Zero;
        material.Color = WithAlpha(color, 0f);
        fragment.Destroy();
        OnCompleteFragmentation?.Invoke();
    }

    private static Color WithAlpha(Color color, float alpha) => new(color.R, color.G, color.B, (byte)MathF.Round(alpha * 255f));
}
