using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;
using Serilog;
using Serilog.Core;

namespace Boltfall.Engine.Hosting;

/// <summary>
/// Runs the loop with no window and no GPU on a manual clock, one fixed delta per frame.
/// Tests, benchmarks and the tools drive it frame by frame. Before each frame it lets the loop's background work
/// (files being read, shapes worked out) end, so what a frame sees never depends on how busy the machine is.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(ILogger? log = null, float fixedDelta = 1f / 60f, IFrameRenderer? renderer = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(fixedDelta);
        FixedDelta = fixedDelta;
        Clock = new ManualClock();
        Loop = new EngineLoop(Clock, log ?? Logger.None, renderer);
    }

    public ManualClock Clock { get; }

    public EngineLoop Loop { get; }

    public float FixedDelta { get; }

    /// <summary>
    /// How long a frame waits for the loop's background work before the host gives up on it: a guard against a read
    /// that hangs, generous enough for a boot's reads on a machine that is busy with much else.
    /// </summary>
    public TimeSpan BackgroundLimit { get; init; } = TimeSpan.FromMinutes(5);

    /// <summary>Runs frames, each once the background work started before it has ended.</summary>
    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (!Loop.Background.WaitIdle(BackgroundLimit))
            {
                throw new TimeoutException(
                    $"Work off the loop ({Loop.Background.Pending} pending) did not end within {BackgroundLimit.TotalSeconds:0.###} seconds.");
            }
            Clock.Advance(FixedDelta);
            Loop.RunFrame(FixedDelta);
        }
    }

    /// <summary>Runs frames until the predicate holds; fails with the description after <paramref name="maxFrames"/>.</summary>
    public int RunUntil(Func<bool> predicate, int maxFrames, string description = "the condition")
    {
        for (var frames = 0; frames <= maxFrames; frames++)
        {
            if (predicate())
            {
                return frames;
            }
            if (frames < maxFrames)
            {
                RunFrames(1);
            }
        }
        throw new TimeoutException($"Waited {maxFrames} frames for {description}.");
    }

    /// <summary>Starts the work on the loop, runs frames until it ends and gives its result (or throws its error).</summary>
    public T Await<T>(Func<Task<T>> start, int maxFrames = 600)
    {
        var task = Loop.Enter(start);
        RunUntil(() => task.IsCompleted, maxFrames, "a task to finish");
        return task.GetAwaiter().GetResult();
    }

    public void Await(Func<Task> start, int maxFrames = 600)
    {
        var task = Loop.Enter(start);
        RunUntil(() => task.IsCompleted, maxFrames, "a task to finish");
        task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Starts loading, such as a scene reading its files as the loop's background work, and runs frames until it ends;
    /// throws its error, or a <see cref="TimeoutException"/> once <paramref name="timeout"/> of the loop's own time has
    /// passed. The reads take what real time they need between frames, so a busy machine slows the wait but never
    /// runs out its frames.
    /// </summary>
    public void AwaitLoading(Func<Task> start, TimeSpan timeout) => Await(start, FramesIn(timeout));

    /// <summary>The frames of the fixed delta that make up the span of the loop's time.</summary>
    public int FramesIn(TimeSpan span) => (int)Math.Ceiling(span.TotalSeconds / FixedDelta);

    /// <summary>Queues a tap at a screen point: down on the next frame, up on the one after.</summary>
    public void Tap(Vector2 screenPoint)
    {
        Loop.Input.QueuePress(screenPoint);
        Loop.Input.QueueRelease(screenPoint);
    }

    /// <summary>Queues a tap on the centre of a UI node or, for a world node, where the main camera sees it.</summary>
    public void PressOn(Node node) => Tap(ScreenPointOf(node));

    public Vector2 ScreenPointOf(Node node)
    {
        if (node.Transform is RectTransform rect)
        {
            return ScreenPointOfRect(rect);
        }
        var camera = MainCamera() ?? throw new InvalidOperationException($"No camera sees world node '{node.Name}'.");
        var position = node.Transform.Position;
        return camera.WorldToScreen(new Vector2(position.X, position.Y));
    }

    /// <summary>The screen point of a UI rect's middle.</summary>
    public static Vector2 ScreenPointOfRect(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        return ReferenceFrame.CanvasToScreen((corners[0] + corners[2]) / 2f);
    }

    private Camera? MainCamera()
    {
        foreach (var scene in Loop.Scenes.All)
        {
            foreach (var camera in scene.FindComponents<Camera>())
            {
                if (camera.IsMain && !camera.IsOverlay)
                {
                    return camera;
                }
            }
        }
        return null;
    }
}
