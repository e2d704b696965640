namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// A template the catalogue can build nodes from: what loading a template location gives. It is not a node;
/// new nodes come from <see cref="IAssetProvider"/>'s Instantiate.
/// </summary>
public sealed class NodeTemplate(int key, string name, IReadOnlyList<string> labels)
{
    /// <summary>The key it is registered under in the engine's template catalogue.</summary>
    public int Key { get; } = key;

    public string Name { get; } = name;

    public IReadOnlyList<string> Labels { get; } = labels;

    public override string ToString() => Name;
}
