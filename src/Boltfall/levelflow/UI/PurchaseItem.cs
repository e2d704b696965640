using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_Plugins;
using Norvale_UI;
using NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// The item purchase popup, opened by an item button while none of its item is held: three of the item for gold, or
/// one for a rewarded advert; short of gold, the store, and the popup again once it closes. One opening grants once:
/// whichever button acts first disarms the other, and the popup closes once the item has flown to its counter.
/// </summary>
public sealed class PurchaseItem : UI_Base
{
    /// <summary>How many a gold purchase gives.</summary>
    public const int GoldQuantity = 3;

    public RewardItemButton? _rewardItemButton;
    public PurchaseItemBtn? purchaseBtn;
    public CommonButtonOnce? btnClose;
    public Image? itemImage;
    public Image? shine;
    public Localize_Text? titleText;
    public Localize_Text? _descText;

    /// <summary>Raised after each purchase; the item button of the opening hangs its <c>ButtonPurchasedComplete</c> here.</summary>
    public event Action? OnPurchaseComplete;

    private readonly GameItemProvider _itemProvider = new();
    private ItemButtonBase? _prevItemButton;

    /// <summary>The icon, title and description of an item; any other type shows the toolbox with the stash's words.</summary>
    public static (int IconKey, string TitleId, string DescriptionId) ItemInfo(ItemType type) => type switch
    {
        ItemType.ItemStashAdder => (AddrKey.Texture2D_Stash_Png, "purchase_stash", "item_stash_desc"),
        ItemType.ItemMagnet => (AddrKey.Texture2D_itemmagnet_Png, "purchase_magnet", "item_magnet_desc"),
        ItemType.ItemHammer => (AddrKey.Texture2D_Hammer_Png, "purchase_hammer", "item_hammer_desc"),
        _ => (AddrKey.Texture2D_ToolBox_Png, "purchase_toolbox", type == ItemType.ItemToolbox ? "item_toolbox_desc" : "item_stash_desc"),
    };

    /// <summary>The gold price of three.</summary>
    public static int GetPrice(ItemType type) => type switch
    {
        ItemType.ItemStashAdder => DataDefine.COST_ITEM_STASHADDER,
        ItemType.ItemMagnet => DataDefine.COST_ITEM_MAGNET,
        ItemType.ItemHammer => DataDefine.COST_ITEM_HAMMER,
        ItemType.ItemToolbox => DataDefine.COST_ITEM_TOOL_BOX,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>The event an advert's item is reported under.</summary>
    public static string GetRewardEvent(ItemType type) => type switch
    {
        ItemType.ItemStashAdder => EventKey.RewardCushion,
        ItemType.ItemMagnet => EventKey.RewardMagnet,
        ItemType.ItemHammer => EventKey.RewardHammer,
        ItemType.ItemToolbox => EventKey.RewardToolbox,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    public override void Open()
    {
        base.Open();
        btnClose?.SetAction(Close);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (btnClose is not null)
        {
            RegisterCommonButtons([btnClose]);
        }
    }

    /// <summary>Fills the popup for the item and arms its two buttons; called right after each opening.</summary>
    public void SetItem(ItemType type, ItemButtonBase itemButton)
    {
        Unhook();
        _prevItemButton = itemButton;
        var (iconKey, titleId, descriptionId) = ItemInfo(type);
        KeyedIcon.Apply(itemImage, iconKey, Log);
        titleText?.ManualLocalizeMessage(titleId);
        _descText?.ManualLocalizeMessage(descriptionId);
        _rewardItemButton?.SetButton((int)type, () => ButtonRewardProcess(type, itemButton));
        purchaseBtn?.SetBtn(type, () => ButtonProcessGold(type, itemButton));
        OnPurchaseComplete += itemButton.ButtonPurchasedComplete;
    }

    public override void OnOpenComplete()
    {
        if (shine is not null)
        {
            GameEffector.ShineEffect(shine);
        }
    }

    protected override void OnDeactivation()
    {
        base.OnDeactivation();
        if (shine is not null)
        {
            GameEffector.StopShineEffect(shine);
        }
        Unhook();
    }

    /// <summary>The gold is tested at the click, not at the opening: what it held then may have changed since.</summary>
    private void ButtonProcessGold(ItemType type, ItemButtonBase itemButton)
    {
        if ((Data.Player?.Gold.Value ?? 0) >= GetPrice(type))
        {
            ButtonProcessSucceeded(type);
        }
        else
        {
            ButtonProcessFailed(type, itemButton);
        }
    }

    /// <summary>
    /// The price and the three items change together and the grant saves both at once, so no crash can keep one
    /// without the other; the icons then fly from the button and the popup closes once they have landed.
    /// </summary>
    private void ButtonProcessSucceeded(ItemType type)
    {
        _rewardItemButton?.SetAction(null);
        btnClose?.SetAction(null);
        Data.Player!.Gold.Value -= GetPrice(type);
        Grant(type, GoldQuantity, purchaseBtn);
    }

    /// <summary>Nothing spent: the store, and this popup for the same item and button once the store closes.</summary>
    private void ButtonProcessFailed(ItemType type, ItemButtonBase itemButton)
    {
        _rewardItemButton?.SetAction(null);
        OnClosedNextUIActionOnce = () => StoreDetour.Open(UIType.PurchaseItem, back => (back as PurchaseItem)?.SetItem(type, itemButton));
        Close();
    }

    private void ButtonRewardProcess(ItemType type, ItemButtonBase itemButton)
    {
        purchaseBtn?.SetAction(null);
        btnClose?.SetAction(null);
        MediationAds.Show(AdsType.Reward, () => RewardSucceededAction(type), () => RewardFailedAction(type, itemButton));
    }

    private void RewardSucceededAction(ItemType type)
    {
        LevelAnalytics.Log(GetRewardEvent(type));
        Grant(type, 1, _rewardItemButton);
    }

    /// <summary>Nothing granted: the failure message, whose confirm brings the popup back for the same item.</summary>
    private void RewardFailedAction(ItemType type, ItemButtonBase itemButton)
    {
        MessageFailedAd.Process(() => UI_Controller.Instance?.Open<PurchaseItem>(UIType.PurchaseItem)?.SetItem(type, itemButton));
        Close();
    }

    private void Grant(ItemType type, int quantity, AbstractFunc_Btn? from)
    {
        var property = new ProviderProperty { ThrowPoint = from?.Transform.Position ?? Vector3.Zero, ThrowItem = type };
        _itemProvider.ProvideAction(property, quantity, CloseIfOpen);
        OnPurchaseComplete?.Invoke();
    }

    /// <summary>The landing closes the popup unless something else (a retry's closing of every screen) already has.</summary>
    private void CloseIfOpen()
    {
        if (Node.ActiveSelf && !IsClosing)
        {
            Close();
        }
    }

    private void Unhook()
    {
        if (_prevItemButton is not null)
        {
            OnPurchaseComplete -= _prevItemButton.ButtonPurchasedComplete;
        }
    }
}
