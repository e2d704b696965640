using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Physics;
using Microsoft.Xna.Framework;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Boltfall.Engine.Tests.Physics;

/// <summary>
/// A loaded, empty scene on a headless host, stepped one fixed frame at a time, with builders for bodies.
/// The loop logs and swallows errors in hooks; every run fails the test if one was logged.
/// </summary>
internal sealed class PhysicsScene
{
    private readonly ErrorSink _errors = new();

    public PhysicsScene()
    {
        Host = new HeadlessHost(new LoggerConfiguration().WriteTo.Sink(_errors).CreateLogger());
        Host.Loop.Scenes.Register(new EmptyScene());
        Scene = Host.Await(() => Host.Loop.Scenes.LoadAsync(EmptyScene.SceneName));
    }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    public PhysicsWorld Physics => Scene.Physics;

    public void Run(int frames)
    {
        Host.RunFrames(frames);
        Assert.Empty(_errors.Messages);
    }

    public void RunUntil(Func<bool> done, int maxFrames, string description)
    {
        Host.RunUntil(done, maxFrames, description);
        Assert.Empty(_errors.Messages);
    }

    /// <summary>Runs one frame in whose OnUpdate the change is made, as game code would make it.</summary>
    public void RunFrameChanging(Action change)
    {
        Scene.CreateNode("update hook").AddComponent(new UpdateHook(change));
        Run(1);
    }

    public void Unload()
    {
        Host.Await(() => Host.Loop.Scenes.UnloadAsync(Scene));
        Assert.Empty(_errors.Messages);
    }

    public Node Node(string name, Vector2 position, int layer = 0, float rotation = 0f, Node? parent = null)
    {
        var node = parent?.CreateChild(name) ?? Scene.CreateNode(name);
        node.Layer = layer;
        node.Transform.Position = new Vector3(position, 0f);
        node.Transform.Rotation = rotation;
        return node;
    }

    /// <summary>A node with a box collider and, unless <paramref name="type"/> is null, a rigidbody of that type.</summary>
    public Node Box(string name, Vector2 position, Vector2 size, RigidbodyType? type, int layer = 0)
    {
        var node = Node(name, position, layer);
        node.AddComponent(new BoxCollider { Size = size });
        if (type is { } bodyType)
        {
            node.AddComponent(new Rigidbody { BodyType = bodyType });
        }
        return node;
    }

    public Node Ball(string name, Vector2 position, float radius, float gravityScale = 1f)
    {
        var node = Node(name, position);
        node.AddComponent(new CircleCollider { Radius = radius });
        node.AddComponent(new Rigidbody { GravityScale = gravityScale });
        return node;
    }

    public List<string> NamesAt(Vector2 point, float radius = 0f, uint layerMask = PhysicsWorld.AllLayers)
    {
        var hits = new List<Collider>();
        Physics.OverlapCircle(point, radius, layerMask, hits);
        return [.. hits.Select(c => c.Node.Name).Order(StringComparer.Ordinal)];
    }

    public static Vector2 PositionOf(Node node) => new(node.Transform.Position.X, node.Transform.Position.Y);

    private sealed class UpdateHook(Action change) : Component
    {
        protected internal override void OnUpdate()
        {
            change();
            Node.Destroy();
        }
    }

    private sealed class EmptyScene : SceneDefinition
    {
        public const string SceneName = "Physics test";

        public override string Name => SceneName;
    }

    private sealed class ErrorSink : ILogEventSink
    {
        public List<string> Messages { get; } = [];

        public void Emit(LogEvent logEvent)
        {
            if (logEvent.Level >= LogEventLevel.Error)
            {
                Messages.Add($"{logEvent.RenderMessage()}: {logEvent.Exception}");
            }
        }
    }
}
