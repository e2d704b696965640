using Boltfall.Engine.Physics;
using Microsoft.Xna.Framework;

/// <summary>
/// A gimmick view with a body of its own: it rides with its screw as a kinematic body (a rope or chain can hang
/// from it) and, once its gimmick is gone, falls off the board with a spin and a push.
/// </summary>
public abstract class GimmickBehaviorLinkPhysics : GimmickBehavior
{
    private const float FallGravityFactor = 1.5f;
    private const float FallTorque = 60f;
    private const float FallImpulse = 5f;

    public Rigidbody? RBody { get; private set; }

    protected GimmickRelationCtr? RelationCtr => GameController.Instance?.Board?.Logic.GimmickRelationController;

    /// <summary>Lets the view drop off the board under its plate set; a view whose set is gone or hidden stays put.</summary>
    public void FallingDownGimmickPhysics() => Fall(spin: true);

    protected override void InitPhysicsInternalRigidbody() => RBody = GetComponent<Rigidbody>();

    /// <summary>Draws the view's pictures at the screw's order plus the kind's offset.</summary>
    protected void SetSortingOrder(int offset) => GimmickSorting.Apply(Node, Screw, offset);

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
            body.AddTorque(((float)random.NextDouble() * 2f - 1f) * FallTorque);
            var direction = new Vector2((float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f);
            body.AddImpulse(direction.Length() > 0.00001f ? Vector2.Normalize(direction) * FallImpulse : Vector2.Zero);
        }
        catch (Exception exception)
        {
            Log.Warning("{Text:l}", "Failed to process falling physics: " + exception.Message);
        }
    }
}
