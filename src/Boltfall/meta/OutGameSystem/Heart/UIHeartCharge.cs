/*
 * Two events drive the screen's labels while it is active: the heart display's text and the
 * player's gold. Both end in UpdateGoldChangedTextUI, which colours the price from _shownCharge,
 * the count the labels were last written for. OnActivation subscribes and forces a first refresh,
 * and OnDeactivation undoes the subscriptions. The base arms the close button on activation, but
 * the purchase and advert buttons wait for OnOpenComplete, which first builds the
 * _providerProperty their handlers pass on.
 */
using System.Globalization;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

/// <summary>
/// The heart refill screen: the missing hearts for gold (110 each), or one heart for a rewarded advert. While a
/// purchase or an advert runs, the other buttons are disarmed; too little gold goes to the store and comes back.
/// </summary>
public sealed class UIHeartCharge : UIHeartChargeBase
{
    public const float ThrowSpeed = 20f;

    public CommonButtonOnce? _btnPurchaseHeart;
    public CommonButtonOnce? _btnAdsHeart;
    public Text? _textPurchaseHeartValue;
    public Text? _textPurchaseCoinValue;

    private readonly GameItemProvider _itemProvider = new();
    private ProviderProperty _providerProperty;
    private Color _textCoinOriginColor = Color.White;
    /// <summary>
    /// The gold value subscribed to, kept so that deactivation unsubscribes from the same object
    /// even if Data.Player has changed meanwhile.
    /// </summary>
    private ObservableValue<long>? _gold;
    /// <summary>
    /// The count the labels show; -1 means not written since activation, and as a clamped count is
    /// never negative, the first refresh must write them.
    /// </summary>
    private int _shownCharge = -1;

    /// <summary>
    /// Without a config this is 0, so no heart counts as missing and IsValidateCost refuses the
    /// sale.
    /// </summary>
    private static int MaxHeart => HeartConfigSO.Instance?._maxHeartNormal ?? 0;

    private long Gold => Data.Player?.Gold.Value ?? 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Read before any refresh can turn the price red, so the normal colour can be restored.
        _textCoinOriginColor = _textPurchaseCoinValue?.Color ?? Color.White;
        RegisterCommonButtons(new[] { _btnPurchaseHeart, _btnAdsHeart, _btnClose }.OfType<CommonButtonOnce>());
    }

    protected override void OnActivation()
    {
        base.OnActivation();
        HeartDisplayManager.OnHeartDisplayChanged += UpdateHeartPurchaseTextUI;
        _gold = Data.Player?.Gold;
        if (_gold is not null)
        {
            _gold.OnValueChanged += UpdateGoldChangedTextUI;
        }
        _shownCharge = -1;
        UpdateHeartPurchaseTextUI("");
    }

    protected override void OnDeactivation()
    {
        base.OnDeactivation();
        HeartDisplayManager.OnHeartDisplayChanged -= UpdateHeartPurchaseTextUI;
        if (_gold is not null)
        {
            _gold.OnValueChanged -= UpdateGoldChangedTextUI;
            _gold = null;
        }
    }

    public override void OnOpenComplete()
    {
        _providerProperty = new ProviderProperty { ThrowPoint = Transform.Position, ThrowItem = ItemType.Heart, ThrowSpeed = ThrowSpeed };
        SetupButtonAction();
    }

    public void SetupButtonAction()
    {
        _btnPurchaseHeart?.SetAction(ProcessPurchaseButton);
        _btnAdsHeart?.SetAction(ProcessAdsButton);
    }

    /// <summary>The hearts missing to the maximum.</summary>
    public int GetChargeHeart() => MaxHeart - UserHeart;

    public int GetChargeCost() => GetChargeHeart() * DataDefine.COST_PER_HEART;

    /// <summary>
    /// With a maximum of 5 and 2 hearts held, 3 are missing at 110 each: 330 gold passes, 329
    /// fails. A full or overfull count fails on the first test, a negative heart count on the last.
    /// </summary>
    public bool IsValidateCost()
    {
        var missing = GetChargeHeart();
        return missing > 0 && Gold >= GetChargeCost() && missing <= MaxHeart;
    }

    /// <summary>Every frame while shown: the hearts on sale and their price; a count above the maximum sells none.</summary>
    public void UpdateHeartPurchaseTextUI(string text)
    {
        var charge = Math.Clamp(GetChargeHeart(), 0, MaxHeart);
        if (charge != _shownCharge)
        {
            _shownCharge = charge;
            if (_textPurchaseHeartValue is not null)
            {
                _textPurchaseHeartValue.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", charge);
            }
            if (_textPurchaseCoinValue is not null)
            {
                _textPurchaseCoinValue.Value = (charge * DataDefine.COST_PER_HEART).ToString(CultureInfo.InvariantCulture);
            }
        }
        // Runs even when the count is unchanged, so the colour is checked against the current gold
        // on each call.
        UpdateGoldChangedTextUI(Gold);
    }

    /// <summary>The price turns red while the gold does not cover it.</summary>
    public void UpdateGoldChangedTextUI(long gold)
    {
        if (_textPurchaseCoinValue is not null)
        {
            // An unset count of -1 is priced as 0 instead of -110.
            var price = Math.Max(0, _shownCharge) * DataDefine.COST_PER_HEART;
            _textPurchaseCoinValue.Color = gold < price ? Color.Red : _textCoinOriginColor;
        }
    }

    public void ProcessPurchaseButton()
    {
        if (Data.Player is not { } player)
        {
            return;
        }
        if (IsValidateCost())
        {
            // Taken once, so the number handed to the provider is the one validated and paid for.
            var missing = GetChargeHeart();
            player.Gold.Value -= GetChargeCost();
            _btnClose?.SetAction(null);
            _btnAdsHeart?.SetAction(null);
            _itemProvider.ProvideAction(_providerProperty, missing, () =>
            {
                UpdateHeartPurchaseTextUI("");
                Close();
            });
        }
        else if (HeartSystem.Instance?.IsUnlimited == true)
        {
            Close();
        }
        else if (player.Gold.Value < GetChargeCost())
        {
            // Set ahead of Close, so the detour is in place when the screen closes.
            OnClosedNextUIActionOnce = static () => StoreDetour.Open(UIType.UIHeartCharge);
            Close();
        }
        // else nothing is missing: the button stays spent until the screen is armed again
    }

    public void ProcessAdsButton()
    {
        _btnClose?.SetAction(null);
        _btnPurchaseHeart?.SetAction(null);
        MediationAds.Show(AdsType.Reward, onSucceeded: () =>
        {
            // The heart is provided only on success, and Close is the provider's callback, so the
            // screen stays until the provider calls it.
            _itemProvider.ProvideAction(_providerProperty, 1, Close);
            AnalyticsEvent.Log(EventKey.RewardHeart, "", MediaType.GameStatsApp);
        }, onFailed: () =>
        {
            // The other two buttons are disarmed by now, so a failure closes the screen; the
            // action given to the message opens it anew, which arms them again.
            MessageFailedAd.Process(static () => UI_Controller.Instance?.Open(UIType.UIHeartCharge));
            Close();
        });
    }
}
