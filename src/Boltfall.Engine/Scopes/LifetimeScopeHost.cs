using Boltfall.Engine.Core;

namespace Boltfall.Engine.Scopes;

/// <summary>
/// Ties a <see cref="LifetimeScope"/> to a node: built when the component is created, entry points started on
/// its start, ticked every update, disposed when it is destroyed, so a scene's scope dies with its scene.
/// Put the root scope on a persistent node (<see cref="SceneManager.MakePersistent"/>) to keep it for the whole run.
/// </summary>
public sealed class LifetimeScopeHost(string name, LifetimeScope? parent, params IInstaller[] installers) : Component
{
    private LifetimeScope? _scope;

    public LifetimeScope Scope =>
        _scope ?? throw new InvalidOperationException($"Scope '{name}' is built when its node first becomes active in a scene.");

    protected internal override void OnCreate() =>
        _scope = parent?.CreateChild(name, installers) ?? new LifetimeScope(name, Log, installers);

    protected internal override void OnStart() => _scope?.StartEntryPoints();

    protected internal override void OnUpdate() => _scope?.Tick();

    protected internal override void OnDestroy() => _scope?.Dispose();
}
