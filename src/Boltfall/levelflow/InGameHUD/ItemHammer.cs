using Boltfall.Engine.UI;

/// <summary>
/// The hammer item: its click puts the level into hammer mode, where the next tap on a plate smashes it and costs one
/// hammer; a second click leaves the mode at no cost. Entering squeezes the other three buttons away and shows the hint.
/// </summary>
public sealed class ItemHammer : ItemButtonBase
{
    /// <summary>The hint shown while hammer mode is on.</summary>
    public Text? HammerDesc;

    /// <summary>The hammer's icon, which swings while the mode is on.</summary>
    public Image? HammerIcon;

    /// <summary>The time unit of the button's animations.</summary>
    public float Duration = 0.2f;

    public override int AppearanceLevel => DataDefine.LEVEL_NEW_ITEM_HAMMER;

    public override ItemType ItemType => ItemType.ItemHammer;

    protected override void OnButtonClicked()
    {
        if (Data.Player is not { } player || player.ItemHammer.Value < 1)
        {
            OpenPurchasePopup();
        }
    }
}
