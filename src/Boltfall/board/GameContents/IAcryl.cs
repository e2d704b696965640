using Boltfall.Engine.Physics;

/// <summary>A plate, held to the board by one hinge per screw.</summary>
public interface IAcryl
{
    event Action<IAcryl> OnAcrylDestroyed;

    Collider? PhysicsCollider { get; }

    Rigidbody? RBody { get; }

    List<HingeJoint> HingeJoints { get; }

    void Initialize(List<IScrew> screws, ISet itemSet, AcrylData acrylData);

    void SetupRigidbodyDynamic();

    void DestroyProcess();
}
