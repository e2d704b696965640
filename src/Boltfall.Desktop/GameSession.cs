using Boltfall.Desktop.Scripting;
using Boltfall.Engine.Core;
using Boltfall.Engine.Tasks;

namespace Boltfall.Desktop;

/// <summary>What both hosts do around the loop: open the first scene, feed the script, time the frames, stop after N.</summary>
internal sealed class GameSession(EngineLoop loop, SceneDefinition scene, Script script, int? frameLimit, FrameBench? bench)
{
    private Task? _load;

    public EngineLoop Loop { get; } = loop;

    public int FramesRun { get; private set; }

    public bool IsFinished => FramesRun >= frameLimit;

    /// <summary>True when the first scene failed to load; the error is in the log.</summary>
    public bool Failed => _load is { IsFaulted: true };

    /// <summary>Starts loading the first scene, under the loop's context so that the load resumes on the loop.</summary>
    public void Start()
    {
        Loop.Scenes.Register(scene);
        _load = Loop.Enter(() => Loop.Scenes.LoadAsync(scene.Name));
        _load.Forget(Loop.Log);
    }

    public void BeforeFrame()
    {
        script.BeforeFrame(Loop);
        bench?.BeginFrame();
    }

    public void AfterFrame()
    {
        bench?.EndFrame();
        FramesRun++;
    }
}
