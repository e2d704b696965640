using Norvale_UI;

/// <summary>
/// The one-shot button of a rewarded advert: armed by <see cref="SetButton"/>, a click runs the action once, and
/// <see cref="OneShotButton.SetAction"/> with no action disarms it.
/// </summary>
public sealed class RewardItemButton : OneShotButton
{
    /// <summary>Arms the button; the item type is the caller's business, the button does not read it.</summary>
    public void SetButton(int itemType, Action btnAction) => BtnAction = btnAction;
}
