using Boltfall.Engine.Core;

namespace Boltfall.Engine.Tests.Rendering;

/// <summary>A scene whose build is a test's lambda.</summary>
public sealed class BuiltScene(string name, Action<Scene> build) : SceneDefinition
{
    public override string Name => name;

    protected override void Build(Scene scene) => build(scene);
}
