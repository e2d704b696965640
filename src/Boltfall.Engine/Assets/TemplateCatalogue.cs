using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Assets;

/// <summary>
/// Node templates by integer key: factories that build a subtree. An instance is built while detached
/// and attached whole, so its components wake together and each <c>OnCreate</c> sees the full tree.
/// </summary>
public sealed class TemplateCatalogue
{
    private readonly Dictionary<int, Template> _templates = [];

    /// <summary>Registers a factory; <paramref name="ui"/> gives the root a RectTransform.</summary>
    public void Register(int key, string name, Action<Node> build, bool ui = false)
    {
        if (_templates.TryGetValue(key, out var existing))
        {
            throw new InvalidOperationException($"Template key {key} is taken by '{existing.Name}'; cannot register '{name}'.");
        }
        _templates.Add(key, new Template(name, ui, build));
    }

    public bool Has(int key) => _templates.ContainsKey(key);

    /// <summary>
    /// Builds a new node named as the template and attaches it under <paramref name="parent"/>, or at the root
    /// of <paramref name="scene"/> when there is none, keeping its local pose, or, with
    /// <paramref name="worldPositionStays"/>, its pose as built taken as a world pose.
    /// </summary>
    public Node Instantiate(int key, Node? parent, Scene scene, bool worldPositionStays = false) =>
        Attach(Build(key, parent, scene), parent, scene, worldPositionStays);

    /// <summary>
    /// Builds a new node at a world position and z rotation (degrees) and attaches it keeping that pose, so its
    /// components already see where it stands when they wake.
    /// </summary>
    public Node Instantiate(int key, Node? parent, Scene scene, Vector3 position, float rotation)
    {
        var node = Build(key, parent, scene);
        node.Transform.LocalPosition = position;
        node.Transform.LocalRotation = rotation;
        return Attach(node, parent, scene, worldPositionStays: true);
    }

    private Node Build(int key, Node? parent, Scene scene)
    {
        if (!_templates.TryGetValue(key, out var template))
        {
            throw new KeyNotFoundException($"Template key {key} is not registered.");
        }
        if (parent is not null && parent.Scene is not null && parent.Scene != scene)
        {
            throw new ArgumentException($"Parent '{parent.Name}' is in scene {parent.Scene.Name}, not {scene.Name}.", nameof(parent));
        }
        var node = new Node(template.Name, template.Ui);
        try
        {
            template.Build(node);
        }
        catch (Exception error)
        {
            node.Destroy();
            throw new InvalidOperationException($"Template {key} ('{template.Name}') failed to build: {error.Message}", error);
        }
        return node;
    }

    private static Node Attach(Node node, Node? parent, Scene scene, bool worldPositionStays)
    {
        if (parent is not null)
        {
            node.SetParent(parent, worldPositionStays);
        }
        else
        {
            node.MoveToScene(scene);
        }
        return node;
    }

    private sealed record Template(string Name, bool Ui, Action<Node> Build);
}
