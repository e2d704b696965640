using Norvale_UI;

/// <summary>
/// The store screen. The store sells nothing yet: a titled panel whose close button closes it, after which whoever
/// sent the player here takes them back (the screen's follow-up).
/// </summary>
public sealed class UIStore : UI_Base
{
    public CommonButtonOnce? btnClose;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (btnClose is not null)
        {
            RegisterCommonButtons([btnClose]);
        }
    }

    public override void Open()
    {
        base.Open();
        btnClose?.SetAction(Close);
    }

    public override void OnOpenComplete() { }

    /// <summary>Shows or hides the ad-removal bundle; the store has none yet, so the no-ads grant's call changes nothing.</summary>
    public void SetAdBundleVisible(bool visible) { }
}
