using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Tests.levelflow.StandIns;

/// <summary>
/// An item button on the item buttons' common road: with none held a click opens the purchase popup, otherwise it
/// spends one; it counts the purchases the popup reports to it, and takes a press at any level.
/// </summary>
internal sealed class ItemButtonDouble(ItemType type, int appearanceLevel = 1) : ItemButtonBase
{
    public int Purchased { get; private set; }

    public override int AppearanceLevel => appearanceLevel;

    public override ItemType ItemType => type;

    /// <summary>A button of the item on the HUD, switched on as a level's start would.</summary>
    public static ItemButtonDouble Place(ItemType type, int appearanceLevel = 1)
    {
        var hud = UI_Controller.Instance!.HUD!.Node;
        var node = Ui.Panel(hud, $"{type}Double").Anchor(new Vector2(0.5f, 0f)).Size(200f, 200f).Position(0f, 300f)
            .Image(null, Color.White).Button().Node;
        var button = node.AddComponent(new ItemButtonDouble(type, appearanceLevel));
        button.ButtonInteractableActivate();
        return button;
    }

    protected override void OnButtonClicked()
    {
        if (ItemCount.Held(type) < 1)
        {
            OpenPurchasePopup();
        }
        else
        {
            SpendOne(ItemCount.Of(type)!);
        }
    }

    public override void ButtonPurchasedComplete() => Purchased++;
}
