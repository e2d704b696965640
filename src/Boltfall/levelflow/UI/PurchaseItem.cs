using Norvale_UI;

/// <summary>The item purchase popup: three of an item for gold, or one for a rewarded advert.</summary>
public sealed class PurchaseItem : UI_Base
{
    /// <summary>Fills the popup for the item and arms its two buttons; called right after each opening.</summary>
    public void SetItem(ItemType type, ItemButtonBase itemButton)
    {
    }

    public override void OnOpenComplete() { }
}
