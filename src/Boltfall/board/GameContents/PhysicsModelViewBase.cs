using Boltfall.Engine.Physics;

/// <summary>A board view with a rigid body on its own object.</summary>
public abstract class PhysicsModelViewBase : ModelViewBase
{
    public Rigidbody? RBody { get; private set; }

    protected override void InitializeInternal() => RBody = GetComponent<Rigidbody>();
}
