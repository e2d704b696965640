using Boltfall.Engine.Core;
using Boltfall.Engine.UI;

/// <summary>An item button's badge: the plus while none is held (a purchase is offered), the count while some are.</summary>
public sealed class ItemInfoGroup : Component
{
    /// <summary>The item counted, one of the four level items.</summary>
    public ItemType InfoType;

    public Image? _imgPlus;
    public Image? _imgCount;

    private ItemCountWatch? _observableItem;

    protected override void OnEnable()
    {
        _observableItem = new ItemCountWatch(InfoType, Show);
        _observableItem.Begin(Log);
    }

    protected override void OnDisable()
    {
        _observableItem?.End();
        _observableItem = null;
    }

    private void Show(int count)
    {
        _imgPlus?.Node.SetActive(count <= 0);
        _imgCount?.Node.SetActive(count > 0);
    }
}
