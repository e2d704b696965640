/// <summary>
/// The stash item: one more slot in the level's stash row, up to seven. The button is on from a start or continue
/// while the row has fewer than seven slots, and goes off at once when a use reaches the seventh.
/// </summary>
public sealed class ItemStash : ItemButtonBase
{
    public override int AppearanceLevel => DataDefine.LEVEL_NEW_ITEM_STASH;

    public override ItemType ItemType => ItemType.ItemStashAdder;

    private static IStashBoard? StashRow => GameController.Instance?.Board?.StashBoard;

    protected override void OnButtonClicked()
    {
        if (!OpenPurchaseWhenNone())
        {
            ButtonProcessInternal();
        }
    }

    /// <summary>Unlike the base rule, a start or continue also turns the button off once the row is at its cap.</summary>
    public override void ResetButton() => ValidateInteractable();

    private void ButtonProcessInternal()
    {
        // The cap is tested at the use itself: the continue screen adds slots too, and a press may come while the
        // button still shows on.
        if (StashRow is not { } stash || stash.GetMaxSize() >= StashBoard.MaxStashSize || ItemCount.Of(ItemType) is not { } count)
        {
            ValidateInteractable();
            return;
        }
        stash.PlaySfx();
        stash.AddStash();
        SpendOne(count);
        ValidateInteractable();
        LevelAnalytics.Log(EventKey.UseItemCushion);
    }

    private void ValidateInteractable()
    {
        if (IsUnlocked && StashRow is { } stash && stash.GetMaxSize() < StashBoard.MaxStashSize)
        {
            ButtonInteractableActivate();
        }
        else
        {
            ButtonInteractableDeactivate();
        }
    }
}
