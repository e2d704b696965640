using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering;

namespace Boltfall.Engine.Tests.Rendering;

/// <summary>A headless loop whose scenes tests build by hand and render into a recording.</summary>
public sealed class PipelineScene
{
    public HeadlessHost Host { get; } = new();

    /// <summary>
    /// Loads a scene. The load starts under the loop's context, as game code would, so that its
    /// continuations come back to the loop rather than to the test runner's context.
    /// </summary>
    public Scene Load(string name, Action<Scene> build)
    {
        Host.Loop.Scenes.Register(new BuiltScene(name, build));
        return Host.Await(() => Host.Loop.Scenes.LoadAsync(name));
    }

    public RecordingContext Render()
    {
        var context = new RecordingContext();
        new RenderPipeline().Render(Host.Loop, context);
        return context;
    }

    public static T Add<T>(Scene scene, string name, Action<T>? setup = null, Node? parent = null) where T : Component, new()
    {
        var node = parent?.CreateChild(name) ?? scene.CreateNode(name);
        var component = new T();
        setup?.Invoke(component);
        return node.AddComponent(component);
    }
}
