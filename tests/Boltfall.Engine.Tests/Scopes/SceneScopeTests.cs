/*
 * Checks that a scope built by a scene ends with that scene, while the root scope it hangs from
 * carries on. The root sits on a persistent node and owns Ticks and Profile; LevelScene creates a
 * child scope with its own board and ticker when it is loaded. Both tickers count into the root's
 * Ticks, so the counts can still be read after the level has been unloaded.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Scopes;
using Microsoft.Extensions.DependencyInjection;

namespace Boltfall.Engine.Tests.Scopes;

public sealed class SceneScopeTests
{
    public sealed class Ticks
    {
        public int Root { get; set; }

        public int Level { get; set; }
    }

    public sealed class RootTicker(Ticks ticks) : ITickable
    {
        public void Tick() => ticks.Root++;
    }

    public sealed class LevelTicker(Ticks ticks, LevelBoard board) : ITickable
    {
        public LevelBoard Board { get; } = board;

        public void Tick() => ticks.Level++;
    }

    public sealed class Profile : IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }

    public sealed class LevelBoard(Profile profile) : IDisposable
    {
        public Profile Profile { get; } = profile;

        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }

    private sealed class LevelScene(LifetimeScope root) : SceneDefinition
    {
        public override string Name => "Level";

        /// <summary>
        /// Null until Build has run, which happens when the scene is loaded, not when it is
        /// registered.
        /// </summary>
        public LifetimeScopeHost? Host { get; private set; }

        protected override void Build(Scene scene) =>
            Host = scene.CreateNode("Level scope").AddComponent(new LifetimeScopeHost(
                "Level", root, new DelegateInstaller(s => s.AddSingleton<LevelBoard>().AddEntryPoint<LevelTicker>())));
    }

    [Fact]
    public void A_scene_scope_dies_with_its_scene_while_the_persistent_root_lives_on()
    {
        var host = new HeadlessHost();
        var rootNode = new Node("Game scope");
        var rootHost = rootNode.AddComponent(new LifetimeScopeHost("Game", null, new DelegateInstaller(s => s
            .AddSingleton<Ticks>()
            .AddSingleton<Profile>()
            .AddEntryPoint<RootTicker>())));
        host.Loop.Scenes.MakePersistent(rootNode);
        var level = new LevelScene(rootHost.Scope);
        host.Loop.Scenes.Register(level);

        var scene = host.Await(() => host.Loop.Scenes.LoadAsync("Level"));
        host.RunFrames(3);
        // Taken while the level is loaded, because its scope cannot resolve anything once
        // disposed. The board object is kept to inspect it later.
        var board = level.Host!.Scope.Resolve<LevelTicker>().Board;
        host.Await(() => host.Loop.Scenes.UnloadAsync(scene));
        var ticks = rootHost.Scope.Resolve<Ticks>();
        // The counts are copied as numbers because the Ticks object keeps changing during the next
        // frames.
        var levelTicksAtUnload = ticks.Level;
        var rootTicksAtUnload = ticks.Root;
        host.RunFrames(3);

        Assert.True(level.Host.Scope.IsDisposed);
        Assert.True(board.IsDisposed);
        Assert.Same(rootHost.Scope.Resolve<Profile>(), board.Profile);
        Assert.False(board.Profile.IsDisposed);
        // Only a lower bound, since loading and unloading may run frames besides the three asked
        // for. After the unload the counts are exact: the level gains 0 and the root gains 3.
        Assert.True(levelTicksAtUnload >= 3);
        Assert.Equal(levelTicksAtUnload, ticks.Level);
        Assert.Equal(rootTicksAtUnload + 3, ticks.Root);
    }
}
