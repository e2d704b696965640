namespace Boltfall.Tests.levelflow.StandIns;

/// <summary>A bare item button of the bar, unlocked from the first level, whose click does nothing.</summary>
internal sealed class ItemButton(ItemType type) : ItemButtonBase
{
    public override ItemType ItemType => type;

    protected override void OnButtonClicked() { }
}
