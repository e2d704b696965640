namespace Boltfall.Engine.Core;

/// <summary>
/// A scene written in code. <see cref="BuildAsync"/> creates its nodes; they wake (OnCreate, OnEnable)
/// together once the build has finished.
/// </summary>
public abstract class SceneDefinition
{
    public abstract string Name { get; }

    /// <summary>Builds the scene's nodes. Override <see cref="BuildAsync"/> instead to spread work over frames.</summary>
    protected virtual void Build(Scene scene) { }

    public virtual Task BuildAsync(Scene scene, IProgress<float> progress, CancellationToken cancellation)
    {
        Build(scene);
        progress.Report(1f);
        return Task.CompletedTask;
    }
}
