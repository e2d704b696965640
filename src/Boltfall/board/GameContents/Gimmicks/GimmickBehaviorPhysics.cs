using Boltfall.Engine.Physics;
using Microsoft.Xna.Framework;

/// <summary>
/// A gimmick view with a rigid body of its own: it rides with its screw as a kinematic body and, once its gimmick
/// is gone, drops off the board in the board's physics world, under its own gravity scale.
/// </summary>
public abstract class GimmickBehaviorPhysics : GimmickBehavior
{
    public const float FallGravityFactor = 1.5f;
    public const float FallTorque = 60f;
    public const float FallImpulse = 5f;

    public Rigidbody? RBody { get; private set; }

    /// <summary>Lets the view drop with a spin and a push in a random direction.</summary>
    public void FallingDownGimmickPhysics() => Fall(spin: true);

    protected override void InitPhysicsInternalRigidbody() => RBody = GetComponent<Rigidbody>();

    /// <summary>
    /// Hands the view to its plate set, keeping where it is, and lets it fall; a view whose set is gone or inactive
    /// stays where it is. A failure is logged, never thrown: the gimmick's removal goes on without the fall.
    /// </summary>
    protected void Fall(bool spin)
    {
        if (Screw?.ItemSet?.Transform is not { } setTransform || !setTransform.Node.ActiveInHierarchy)
        {
            return;
        }
        try
        {
            Node.SetParent(setTransform.Node, worldPositionStays: true);
            if (RBody is not { } body)
            {
                return;
            }
            body.BodyType = RigidbodyType.Dynamic;
            body.GravityScale *= FallGravityFactor;
            if (!spin)
            {
                return;
            }
            var random = GameRandom.Current;
            body.AddTorque((float)(random.NextDouble() * 2.0 - 1.0) * FallTorque);
            body.AddImpulse(RandomDirection(random) * FallImpulse);
        }
        catch (Exception exception)
        {
            Log.Warning("{Text:l}", "Failed to process falling physics: " + exception.Message);
        }
    }

    /// <summary>A random point of the unit disc, made unit length; none when it lies on the centre.</summary>
    private static Vector2 RandomDirection(Random random)
    {
        Vector2 point;
        do
        {
            point = new Vector2((float)(random.NextDouble() * 2.0 - 1.0), (float)(random.NextDouble() * 2.0 - 1.0));
        }
        while (point.LengthSquared() > 1f);
        return point.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(point);
    }
}
