/*
 * Checks the two rules of nested scopes: which scope answers a request, and which scope disposes
 * the result. Lookups go from a child up to its parents, and a child's own registration wins. For
 * disposal, the Tracked classes append their names to one shared list, which the root registers
 * and children obtain through the fallback. The order of names in that list is the order of
 * disposal, so the order in which the tests resolve services matters.
 */
using Boltfall.Engine.Scopes;
using Microsoft.Extensions.DependencyInjection;
using Serilog.Core;

namespace Boltfall.Engine.Tests.Scopes;

public sealed class LifetimeScopeTests
{
    private interface IGreeting;

    private sealed class RootGreeting : IGreeting;

    private sealed class SceneGreeting : IGreeting;

    private sealed class Wallet;

    private sealed class LevelController(IGreeting greeting, Wallet wallet)
    {
        public IGreeting Greeting { get; } = greeting;

        public Wallet Wallet { get; } = wallet;
    }

    /// <summary>Writes its name into a shared list when disposed, so tests see who was disposed and in what order.</summary>
    private class Tracked(List<string> disposed) : IDisposable
    {
        public List<string> Disposed { get; } = disposed;

        /// <summary>
        /// GetType gives the runtime class, so each derived service is listed under its own name
        /// without overriding anything.
        /// </summary>
        public void Dispose() => Disposed.Add(GetType().Name);
    }

    private sealed class SaveService(List<string> disposed) : Tracked(disposed);

    private sealed class RootTransient(List<string> disposed) : Tracked(disposed);

    private sealed class SceneData(List<string> disposed) : Tracked(disposed);

    private sealed class SceneController(List<string> disposed, SceneData data, SaveService save) : Tracked(disposed)
    {
        public SceneData Data { get; } = data;

        public SaveService Save { get; } = save;
    }

    private sealed class SceneTransient(List<string> disposed) : Tracked(disposed);

    private sealed class HandedIn(List<string> disposed) : Tracked(disposed);

    private static LifetimeScope Root(Action<IServiceCollection> install) => new("Root", Logger.None, new DelegateInstaller(install));

    [Fact]
    public void A_child_falls_back_to_its_parents_and_its_own_registrations_override_theirs()
    {
        using var root = Root(s => s.AddSingleton<IGreeting, RootGreeting>().AddSingleton<Wallet>());
        var child = root.CreateChild("Level", new DelegateInstaller(s => s.AddSingleton<IGreeting, SceneGreeting>().AddSingleton<LevelController>()));
        var grandchild = child.CreateChild("Popup");

        // The controller is built in the child, so it gets the child's greeting, while Wallet,
        // which the child does not register, comes from the root.
        var controller = child.Resolve<LevelController>();
        Assert.IsType<SceneGreeting>(controller.Greeting);
        Assert.Same(root.Resolve<Wallet>(), controller.Wallet);
        Assert.IsType<RootGreeting>(root.Resolve<IGreeting>());
        Assert.Same(controller, grandchild.Resolve<LevelController>());
        Assert.Same(child.Resolve<IGreeting>(), grandchild.Resolve<IGreeting>());
        Assert.Same(root.Resolve<Wallet>(), grandchild.Resolve<Wallet>());
        // Lookup only goes upwards: the root does not see what a child registered. Resolve reports
        // this with an exception that names the missing type.
        Assert.False(root.TryResolve<LevelController>(out _));
        Assert.Contains(nameof(LevelController), Assert.Throws<InvalidOperationException>(() => root.Resolve<LevelController>()).Message);
    }

    [Fact]
    public void A_child_disposes_what_it_built_newest_first_and_nothing_of_its_parents()
    {
        var disposed = new List<string>();
        using var root = Root(s => s
            .AddSingleton(disposed)
            .AddSingleton<SaveService>()
            .AddTransient<RootTransient>());
        // Made by the test and registered as an instance, so the container does not own it. Its
        // name must be missing from the list even though it is resolved below.
        var handedIn = new HandedIn(disposed);
        var child = root.CreateChild("Level", new DelegateInstaller(s => s
            .AddSingleton<SceneData>()
            .AddSingleton<SceneController>()
            .AddTransient<SceneTransient>()
            .AddSingleton(handedIn)));

        // Building the controller first builds SceneData in the child and SaveService in the root,
        // so SceneData is older than the controller and is disposed after it.
        child.Resolve<SceneController>();
        child.Resolve<SceneTransient>();
        // Requested through the child but registered in the root, so the root owns it and it must
        // outlive the child.
        child.Resolve<RootTransient>();
        child.Resolve<HandedIn>();
        child.Dispose();

        Assert.Equal([nameof(SceneTransient), nameof(SceneController), nameof(SceneData)], disposed);
        Assert.Throws<ObjectDisposedException>(() => child.Resolve<SceneData>());
        // Emptied so that the next comparison sees only what the root disposes. RootTransient
        // comes first there because SaveService was built earlier, for the controller.
        disposed.Clear();
        root.Dispose();
        Assert.Equal([nameof(RootTransient), nameof(SaveService)], disposed);
    }

    [Fact]
    public void Disposing_a_parent_disposes_its_children_first()
    {
        var disposed = new List<string>();
        var root = Root(s => s.AddSingleton(disposed).AddSingleton<SaveService>());
        var child = root.CreateChild("Level", new DelegateInstaller(s => s.AddSingleton<SceneData>()));
        root.Resolve<SaveService>();
        child.Resolve<SceneData>();

        // The child is not disposed by the test itself. SceneData must go before SaveService
        // because a child's services may still use those of its parent.
        root.Dispose();

        Assert.True(child.IsDisposed);
        Assert.Equal([nameof(SceneData), nameof(SaveService)], disposed);
    }
}
