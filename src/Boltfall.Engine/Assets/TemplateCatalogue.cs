using Boltfall.Engine.Core;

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
    /// of <paramref name="scene"/> when there is none, keeping its local pose.
    /// </summary>
    public Node Instantiate(int key, Node? parent, Scene scene)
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
        if (parent is not null)
        {
            node.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            node.MoveToScene(scene);
        }
        return node;
    }

    private sealed record Template(string Name, bool Ui, Action<Node> Build);
}
