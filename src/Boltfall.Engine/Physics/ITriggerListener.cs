namespace Boltfall.Engine.Physics;

/// <summary>
/// Implemented by a component on a collider's node to hear when a trigger starts or stops overlapping
/// another collider. Calls come on the frame loop after the physics step, once per pair.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other);
}
