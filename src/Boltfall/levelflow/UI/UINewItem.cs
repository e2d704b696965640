using Boltfall.Engine.Core;
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;
using Norvale_UI;
using NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// Introduces an item where it unlocks and gives one for free: its claim grants the item, and once it has arrived
/// marks the item as seen, so the popup does not come again, and closes, which lets the level start.
/// </summary>
public sealed class UINewItem : UI_Base
{
    /// <summary>How fast the free item flies, in units a second.</summary>
    private const float ThrowSpeed = 20f;

    /// <summary>Seconds a turn of the light behind the item.</summary>
    private const float ShineTurn = 8f;

    public Text? _itemTitleText;
    public Text? _itemDescText;
    public Image? itemImage;
    public Image? shine;
    public NewItemBtn? btn;

    private Tween? _shineTween;

    /// <summary>The icon, the title and description ids, and the confirm key of an item; none for an item the popup does not introduce.</summary>
    public static (int IconKey, string TitleId, string DescriptionId, string? ConfirmKey) ItemInfo(ItemType type) => type switch
    {
        ItemType.ItemStashAdder => (AddrKey.Texture2D_Stash_Png, "item_stash", "item_stash_desc", DataDefine.KEY_NI_STASH),
        ItemType.ItemMagnet => (AddrKey.Texture2D_itemmagnet_Png, "item_magnet", "item_magnet_desc", DataDefine.KEY_NI_MAGNET),
        ItemType.ItemHammer => (AddrKey.Texture2D_Hammer_Png, "item_hammer", "item_hammer_desc", DataDefine.KEY_NI_HAMMER),
        ItemType.ItemToolbox => (AddrKey.Texture2D_ToolBox_Png, "item_toolbox", "item_toolbox_desc", DataDefine.KEY_NI_TOOLBOX),
        _ => (AddrKey.Texture2D_ToolBox_Png, "item_hammer", "item_hammer", null),
    };

    /// <summary>Fills the popup for the item and arms its claim; <paramref name="onCompleteAction"/> runs once the item has arrived.</summary>
    public void SetItem(ItemType type, Action? onCompleteAction)
    {
        var (iconKey, titleId, descriptionId, _) = ItemInfo(type);
        KeyedIcon.Apply(itemImage, iconKey, Log);
        var table = StringTable.Instance;
        _itemTitleText?.Value = table?.Get(titleId) ?? titleId;
        _itemDescText?.Value = table?.Get(descriptionId) ?? descriptionId;
        btn?.SetAction(() => Claim(type, onCompleteAction));
    }

    public override void OnOpenComplete()
    {
        _shineTween?.Kill();
        _shineTween = shine?.Transform.LocalRotateTo(360f, ShineTurn).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDeactivation()
    {
        base.OnDeactivation();
        _shineTween?.Kill();
        _shineTween = null;
        shine?.Transform.LocalRotation = 0f;
    }

    /// <summary>Marks the item as seen, kept with the player's save.</summary>
    public static void SaveConfirm(ItemType type)
    {
        if (ItemInfo(type).ConfirmKey is { } key && Data.Player is { } player)
        {
            player.NewItemConfirm[key] = true;
            Data.Instance?.SaveAllData();
        }
    }

    private void Claim(ItemType type, Action? onCompleteAction)
    {
        var from = btn?.Transform.Position ?? Microsoft.Xna.Framework.Vector3.Zero;
        new GameItemProvider().ProvideAction(new ProviderProperty { ThrowPoint = from, ThrowItem = type, ThrowSpeed = ThrowSpeed }, 1, () =>
        {
            SaveConfirm(type);
            onCompleteAction?.Invoke();
            Close();
        });
    }
}
