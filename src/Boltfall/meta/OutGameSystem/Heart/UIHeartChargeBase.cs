using System.Globalization;
using Boltfall.Engine.UI;
using Norvale_UI;

/// <summary>
/// The heart refill screens' base: the heart row, filled as the count is, and the countdown to the next heart, both
/// following the heart service's texts while the screen is active; and the close button.
/// </summary>
public abstract class UIHeartChargeBase : UI_Base
{
    public Text? _remainTimeText;
    public CommonButtonOnce? _btnClose;

    private UIPartHeartIcon[] _heartsIcon = [];

    public short UserHeart => Data.Player?.Heart.Value ?? 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        _heartsIcon = [.. Node.GetComponentsInChildren<UIPartHeartIcon>()];
        if (_heartsIcon.Length != HeartConfigSO.Instance?._maxHeartNormal)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Hearts Length is Not Max > {0}", _heartsIcon.Length));
        }
        HeartsIconDisabled();
    }

    protected sealed override void OnEnable() => OnActivation();

    protected virtual void OnActivation()
    {
        _btnClose?.SetAction(Close);
        HeartDisplayManager.OnRemainTimeChanged += UpdateRemainTimeText;
        UpdateHeartDisplay();
    }

    protected override void OnDeactivation()
    {
        base.OnDeactivation();
        HeartDisplayManager.OnRemainTimeChanged -= UpdateRemainTimeText;
        HeartsIconDisabled();
    }

    /// <summary>The buttons are armed by the screen itself once it stands.</summary>
    public override void OnOpenComplete() { }

    public void ActivateCloseButton(bool isActive) => _btnClose?.Node.SetActive(isActive);

    public void UpdateRemainTimeText(string text)
    {
        if (_remainTimeText is not null)
        {
            _remainTimeText.Value = text;
        }
        UpdateHeartDisplay();
    }

    /// <summary>Fills the first icons up to the count; a heart spent meanwhile stays shown until the screen opens again.</summary>
    public void UpdateHeartDisplay()
    {
        var full = Math.Min((int)UserHeart, _heartsIcon.Length);
        for (var i = 0; i < full; i++)
        {
            _heartsIcon[i].Enable();
        }
    }

    public void HeartsIconDisabled()
    {
        foreach (var icon in _heartsIcon)
        {
            icon.Disable();
        }
    }
}
