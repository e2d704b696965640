using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;

/// <summary>
/// Makes a sprite with a polygon collider breakable: <see cref="Fragmentation"/> breaks it into fragments under a
/// parent, puts them on the fragment layer at the sprite's sorting, and hands them to the add-ons on the same node.
/// The caller destroys the sprite's node itself afterwards.
/// </summary>
public sealed class SpriteShatter : Component
{
    private readonly List<SpriteShatterAddon> _addons = [];
    private SpriteRenderer? _spriteRenderer;

    /// <summary>Raised after a shatter that made at least one fragment.</summary>
    public event Action? OnGenerateComplete;

    /// <summary>Random cell sites added inside the sprite's rectangle, besides the outline's corners.</summary>
    public int ExtraPoints { get; set; }

    /// <summary>How many times every fragment is shattered again.</summary>
    public int SubShatterSteps { get; set; }

    /// <summary>The name of the layer the fragments are put on.</summary>
    public string FragmentLayer { get; set; } = "Default";

    /// <summary>The fragments of the last shatter.</summary>
    public List<Node> Fragments { get; private set; } = [];

    public void Fragmentation(Transform parent)
    {
        Fragments = SpriteShatterGenerator.GenerateVoronoiShatter(Node, parent, ExtraPoints, SubShatterSteps, null, GameRandom.Current);
        var layer = GameLayers.NameToLayer(FragmentLayer);
        foreach (var fragment in Fragments)
        {
            fragment.Layer = layer;
            if (fragment.GetComponent<MeshRenderer>() is { } renderer && _spriteRenderer is not null)
            {
                renderer.SortingLayer = _spriteRenderer.SortingLayer;
                renderer.SortingOrder = _spriteRenderer.SortingOrder;
            }
        }
        _addons.Clear();
        Node.GetComponents(_addons);
        foreach (var addon in _addons)
        {
            if (addon.Enabled)
            {
                addon.OnFragmentsGenerated(Fragments);
            }
        }
        if (Fragments.Count > 0)
        {
            OnGenerateComplete?.Invoke();
        }
    }

    protected override void OnCreate() => _spriteRenderer = GetComponent<SpriteRenderer>();
}
