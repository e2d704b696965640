using Boltfall.Engine.Rendering;

/// <summary>The well drawn on a plate at a screw; its mask cuts the plate's body away under the screw.</summary>
public sealed class AcrylHoleModelView : ModelViewBase
{
    private SpriteRenderer? _spriteRenderer;
    private SpriteMask? _spriteMask;

    public int ZOrder { get; private set; }

    public void Initialize(int zOrder)
    {
        ZOrder = zOrder;
        if (_spriteRenderer is null)
        {
            Log.Error("{Text:l}", "SpriteRenderer is not found.");
            return;
        }
        if (_spriteMask is null)
        {
            Log.Error("{Text:l}", "SpriteMask is not found.");
            return;
        }
        _spriteRenderer.SortingOrder = zOrder + 1;
        _spriteMask.FrontSortingOrder = zOrder + 1;
        _spriteMask.BackSortingOrder = zOrder - 1;
    }

    protected override void InitializeInternal()
    {
        _spriteRenderer = GetComponent<SpriteRenderer>();
        _spriteMask = Node.GetComponentInChildren<SpriteMask>(includeInactive: true);
    }
}
