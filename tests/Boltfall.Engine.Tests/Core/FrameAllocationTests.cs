using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Core;

public sealed class FrameAllocationTests
{
    private sealed class Ticking : Component
    {
        public int Updates { get; private set; }

        protected internal override void OnUpdate() => Updates++;

        protected internal override void OnLateUpdate() => Updates++;
    }

    /// <summary>
    /// A scene with a moving node, a live component and a physics world, stepped each fixed step. The world holds
    /// no body: Aether's own step allocates 32 bytes once it has one.
    /// </summary>
    private sealed class BusyScene(string name) : SceneDefinition
    {
        public override string Name => name;

        protected override void Build(Scene scene)
        {
            var mover = scene.CreateNode("mover");
            mover.AddComponent<Ticking>();
            mover.Transform.MoveTo(new Vector3(5f, 0f, 0f), 100f);
            _ = scene.Physics; // stepped every fixed step
        }
    }

    [Fact]
    public void A_frame_over_loaded_scenes_with_tweens_components_and_physics_worlds_allocates_nothing()
    {
        var host = new HeadlessHost();
        foreach (var name in new[] { "one", "two" })
        {
            host.Loop.Scenes.Register(new BusyScene(name));
            host.Await(() => host.Loop.Scenes.LoadAsync(name));
        }
        host.Loop.Scenes.Persistent.CreateNode("ticking").AddComponent<Ticking>();
        host.RunFrames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
