/*
 * Pins the order of steps within one frame of the engine loop. Components, scheduler
 * continuations, a tween and the renderer all append to the one list owned by Recorder, and the
 * test compares that list after a single frame.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Core;

public sealed class FrameOrderTests
{
    private sealed class Recorder : IFrameRenderer
    {
        public List<string> Steps { get; } = [];

        public void Render(EngineLoop loop) => Steps.Add("render");
    }

    private sealed class Phases(List<string> steps) : Component
    {
        protected internal override void OnUpdate()
        {
            if (Loop.Input.WentDown)
            {
                steps.Add("update sees the press");
            }
            steps.Add("update");
        }

        protected internal override void OnFixedUpdate() => steps.Add("fixed step");

        protected internal override void OnLateUpdate() => steps.Add("late update");
    }

    private sealed class Doomed(List<string> steps) : Component
    {
        protected internal override void OnDestroy() => steps.Add("destroy");
    }

    [Fact]
    public void One_frame_runs_its_steps_in_the_fixed_order()
    {
        var recorder = new Recorder();
        var host = new HeadlessHost(renderer: recorder);
        var steps = recorder.Steps;
        var scene = host.Loop.Scenes.Persistent;
        scene.CreateNode("phases").AddComponent(new Phases(steps));
        var doomed = scene.CreateNode("doomed").AddComponent(new Doomed(steps));
        // A first frame lets both components settle; its entries are then cleared so that only the
        // next frame is compared.
        host.RunFrames(1);
        steps.Clear();

        host.Loop.Input.QueuePress(Vector2.Zero);
        // Running the continuation synchronously records the entry at the point where the loop
        // completes the task; otherwise it could land later on another thread.
        _ = host.Loop.Scheduler.Next().ContinueWith(_ => steps.Add("task"), TaskContinuationOptions.ExecuteSynchronously);
        _ = host.Loop.Scheduler.EndOfFrame().ContinueWith(_ => steps.Add("end of frame"), TaskContinuationOptions.ExecuteSynchronously);
        scene.Tweens.To(() => 0f, _ => steps.Add("tween"), 1f, 10f);
        // Destroyed before the frame starts, yet its OnDestroy is expected only after the
        // end-of-frame tasks and before rendering.
        doomed.Node.Destroy();
        host.RunFrames(1);

        Assert.Equal(
            ["update sees the press", "update", "task", "tween", "fixed step", "late update", "end of frame", "destroy", "render"],
            steps);
    }
}
