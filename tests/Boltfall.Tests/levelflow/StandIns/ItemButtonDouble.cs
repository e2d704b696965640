using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Tests.levelflow.StandIns;

/// <summary>
/// An item button as the item buttons behave on their common road: with none held a click opens the purchase popup,
/// otherwise it spends one; it counts the purchases the popup reports to it.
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

    /// <summary>The player's count of this button's item.</summary>
    public static ObservableValue<short> Count(ItemType item) => item switch
    {
        ItemType.ItemStashAdder => Data.Player!.ItemStash,
        ItemType.ItemMagnet => Data.Player!.ItemMagnet,
        ItemType.ItemHammer => Data.Player!.ItemHammer,
        _ => Data.Player!.ItemToolbox,
    };

    protected override void OnButtonClicked()
    {
        if (Count(type).Value < 1)
        {
            OpenPurchasePopup();
        }
        else
        {
            SpendOne(Count(type));
        }
    }

    public override void ButtonPurchasedComplete() => Purchased++;
}
