using Boltfall.Engine.Core;
using Microsoft.Extensions.DependencyInjection;

namespace Boltfall.Engine.Scopes;

/// <summary>
/// Ties a <see cref="LifetimeScope"/> to a node: built when the component is created, entry points started on
/// its start, ticked every update, disposed when it is destroyed, so a scene's scope dies with its scene.
/// Put the root scope on a persistent node (<see cref="SceneManager.MakePersistent"/>) to keep it for the whole run.
/// A scene's own scope derives from it and registers its services in <see cref="Configure"/>, after the installers.
/// </summary>
public class LifetimeScopeHost(string name, LifetimeScope? parent, params IInstaller[] installers) : Component
{
    private LifetimeScope? _scope;

    public LifetimeScope Scope =>
        _scope ?? throw new InvalidOperationException($"Scope '{name}' is built when its node first becomes active in a scene.");

    /// <summary>Registers this host's own services; called once, while the scope is built.</summary>
    protected virtual void Configure(IServiceCollection builder) { }

    protected internal override void OnCreate()
    {
        IInstaller[] all = [.. installers, new ConfigureInstaller(this)];
        _scope = parent?.CreateChild(name, all) ?? new LifetimeScope(name, Log, all);
    }

    protected internal override void OnStart() => _scope?.StartEntryPoints();

    protected internal override void OnUpdate() => _scope?.Tick();

    protected internal override void OnDestroy() => _scope?.Dispose();

    private sealed class ConfigureInstaller(LifetimeScopeHost host) : IInstaller
    {
        public void Install(IServiceCollection services) => host.Configure(services);
    }
}
