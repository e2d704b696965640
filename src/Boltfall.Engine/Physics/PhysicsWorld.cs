using Boltfall.Engine.Core;

namespace Boltfall.Engine.Physics;

/// <summary>The physics of one scene.</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Scene _scene;

    internal PhysicsWorld(Scene scene) => _scene = scene;

    internal void Step(float seconds)
    {
        _ = _scene;
        _ = seconds;
    }

    public void Dispose() { }
}
