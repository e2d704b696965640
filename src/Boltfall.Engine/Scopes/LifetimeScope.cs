using System.Diagnostics.CodeAnalysis;
using Microsoft.Extensions.DependencyInjection;
using Serilog;

namespace Boltfall.Engine.Scopes;

/// <summary>
/// Services built from installers, with an optional parent: a type the scope does not register itself comes
/// from the parent, and the scope's own registration of a type overrides the parent's. The scope disposes what
/// it built from its own registrations (its children first); what it got from the parent stays the parent's.
/// Singletons implementing <see cref="IStartable"/>, <see cref="IAsyncStartable"/> or <see cref="ITickable"/>
/// are its entry points: <see cref="StartEntryPoints"/> starts them and <see cref="Tick"/> ticks them.
/// </summary>
public sealed class LifetimeScope : IServiceProvider, IDisposable
{
    private readonly ILogger _log;
    private readonly ServiceProvider _provider;
    private readonly Dictionary<Type, ServiceLifetime> _lifetimes = [];
    private readonly List<(Type Type, Func<object> Resolve)> _entryPoints = [];
    private readonly List<IDisposable> _owned = [];
    private readonly HashSet<object> _ownedSet = new(ReferenceEqualityComparer.Instance);
    private readonly List<LifetimeScope> _children = [];
    // Never disposed: async entry points may still read the token after the scope is gone.
    private readonly CancellationTokenSource _disposing = new();
    private ITickable[] _tickables = [];
    private bool _started;

    /// <summary>Builds a root scope.</summary>
    public LifetimeScope(string name, ILogger log, params IInstaller[] installers)
        : this(name, log, null, installers)
    {
    }

    private LifetimeScope(string name, ILogger log, LifetimeScope? parent, IInstaller[] installers)
    {
        Name = name;
        Parent = parent;
        _log = log;
        var own = new ServiceCollection();
        foreach (var installer in installers)
        {
            installer.Install(own);
        }
        var services = new ServiceCollection();
        for (var i = 0; i < own.Count; i++)
        {
            AddOwn(services, own[i], new OwnKey(i));
        }
        if (parent is not null)
        {
            AddInherited(services, parent);
        }
        _provider = services.BuildServiceProvider();
    }

    public string Name { get; }

    public LifetimeScope? Parent { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>Builds a scope whose missing registrations come from this one; it is disposed with this one.</summary>
    public LifetimeScope CreateChild(string name, params IInstaller[] installers)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        var child = new LifetimeScope(name, _log, this, installers);
        _children.Add(child);
        return child;
    }

    public object? GetService(Type serviceType)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        return _provider.GetService(serviceType);
    }

    public T Resolve<T>() where T : notnull =>
        TryResolve<T>(out var service)
            ? service
            : throw new InvalidOperationException($"Nothing in scope '{Name}' or its parents provides {typeof(T).Name}.");

    public bool TryResolve<T>([MaybeNullWhen(false)] out T service) where T : notnull
    {
        if (GetService(typeof(T)) is T found)
        {
            service = found;
            return true;
        }
        service = default;
        return false;
    }

    /// <summary>
    /// Creates the entry points and starts them once: every <see cref="IStartable.Start"/>, then every
    /// <see cref="IAsyncStartable.StartAsync"/> left running on the caller's loop. One that fails is logged
    /// and the others still start.
    /// </summary>
    public void StartEntryPoints()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (_started)
        {
            return;
        }
        _started = true;
        var entries = new List<object>();
        foreach (var (type, resolve) in _entryPoints)
        {
            try
            {
                var entry = resolve();
                if (!entries.Exists(e => ReferenceEquals(e, entry)))
                {
                    entries.Add(entry);
                }
            }
            catch (Exception error)
            {
                _log.Error(error, "Entry point {EntryPoint} of scope {Scope} could not be created", type.Name, Name);
            }
        }
        foreach (var startable in entries.OfType<IStartable>())
        {
            try
            {
                startable.Start();
            }
            catch (Exception error)
            {
                _log.Error(error, "Entry point {EntryPoint} of scope {Scope} failed to start", startable.GetType().Name, Name);
            }
        }
        foreach (var startable in entries.OfType<IAsyncStartable>())
        {
            _ = RunAsync(startable);
        }
        _tickables = [.. entries.OfType<ITickable>()];
    }

    /// <summary>Ticks every entry point once; one that throws is logged and the rest still tick.</summary>
    public void Tick()
    {
        foreach (var tickable in _tickables)
        {
            if (IsDisposed)
            {
                return; // a tick disposed the scope
            }
            try
            {
                tickable.Tick();
            }
            catch (Exception error)
            {
                _log.Error(error, "Entry point {EntryPoint} of scope {Scope} failed to tick", tickable.GetType().Name, Name);
            }
        }
    }

    /// <summary>Disposes the children, cancels async starts, then disposes what this scope built, newest first.</summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }
        IsDisposed = true;
        foreach (var child in _children.ToArray())
        {
            child.Dispose();
        }
        Parent?._children.Remove(this);
        _tickables = [];
        try
        {
            _disposing.Cancel();
        }
        catch (AggregateException error)
        {
            _log.Error(error, "Cancelling the entry points of scope {Scope} failed", Name);
        }
        IDisposable[] owned;
        lock (_owned)
        {
            owned = [.. _owned];
            _owned.Clear();
        }
        for (var i = owned.Length - 1; i >= 0; i--)
        {
            try
            {
                owned[i].Dispose();
            }
            catch (Exception error)
            {
                _log.Error(error, "{Service} of scope {Scope} failed to dispose", owned[i].GetType().Name, Name);
            }
        }
        // The container is not disposed: it also holds the parent's services, which are not this scope's to dispose.
    }

    /// <summary>
    /// Keeps the scope's own registration under a private key and serves it through a public one that records
    /// each instance, so the scope knows exactly which services it built.
    /// </summary>
    private void AddOwn(IServiceCollection services, ServiceDescriptor descriptor, OwnKey key)
    {
        if (descriptor.IsKeyedService || descriptor.ServiceType.IsGenericTypeDefinition)
        {
            throw new NotSupportedException($"Scope '{Name}' cannot take {descriptor}: keyed and open generic registrations are not supported.");
        }
        var serviceType = descriptor.ServiceType;
        var lifetime = descriptor.Lifetime;
        _lifetimes[serviceType] = lifetime;
        if (descriptor.ImplementationInstance is { } instance)
        {
            services.Add(descriptor); // handed in from outside, so its owner disposes it
            if (lifetime == ServiceLifetime.Singleton && EntryPointServiceCollectionExtensions.IsEntryPoint(instance.GetType()))
            {
                _entryPoints.Add((instance.GetType(), () => instance));
            }
            return;
        }
        var factory = descriptor.ImplementationFactory;
        services.Add(descriptor.ImplementationType is { } implementation
            ? new ServiceDescriptor(serviceType, key, implementation, lifetime)
            : new ServiceDescriptor(serviceType, key, (sp, _) => factory!(sp), lifetime));
        services.Add(new ServiceDescriptor(serviceType, sp => Own(sp.GetRequiredKeyedService(serviceType, key)), lifetime));
        var entryType = descriptor.ImplementationType ?? serviceType;
        // A factory under an entry interface is an alias of a concrete registration (as AddEntryPoint makes),
        // which is the entry point itself.
        var isAlias = factory is not null && EntryPointServiceCollectionExtensions.IsEntryInterface(serviceType);
        if (lifetime == ServiceLifetime.Singleton && !isAlias && EntryPointServiceCollectionExtensions.IsEntryPoint(entryType))
        {
            _entryPoints.Add((entryType, () => Own(_provider.GetRequiredKeyedService(serviceType, key))));
        }
    }

    /// <summary>Serves every type the parent can give and this scope does not register, resolved by the parent.</summary>
    private void AddInherited(IServiceCollection services, LifetimeScope parent)
    {
        foreach (var (serviceType, lifetime) in parent._lifetimes)
        {
            // A child's entry points are its own; the parent's are started and ticked by the parent.
            if (_lifetimes.ContainsKey(serviceType) || EntryPointServiceCollectionExtensions.IsEntryInterface(serviceType))
            {
                continue;
            }
            _lifetimes[serviceType] = lifetime;
            var forwarded = lifetime == ServiceLifetime.Transient ? ServiceLifetime.Transient : ServiceLifetime.Singleton;
            services.Add(new ServiceDescriptor(serviceType, _ => parent.GetRequiredService(serviceType), forwarded));
        }
    }

    private object Own(object service)
    {
        if (service is IDisposable disposable)
        {
            lock (_owned)
            {
                if (_ownedSet.Add(service))
                {
                    _owned.Add(disposable);
                }
            }
        }
        return service;
    }

    private async Task RunAsync(IAsyncStartable startable)
    {
        try
        {
            await startable.StartAsync(_disposing.Token);
        }
        catch (OperationCanceledException) when (_disposing.IsCancellationRequested)
        {
            // the scope ended while it was starting
        }
        catch (Exception error)
        {
            _log.Error(error, "Entry point {EntryPoint} of scope {Scope} failed while starting", startable.GetType().Name, Name);
        }
    }

    /// <summary>The private key of one of the scope's own registrations.</summary>
    private sealed record OwnKey(int Index);
}
