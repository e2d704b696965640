namespace Norvale_UI;

/// <summary>The settings screen: music, sound and vibration, the language, support, the policies and the social pages.</summary>
public sealed class Setting_Modal : UI_Base
{
    public ToggleEventSO? toggleSo;

    private readonly SettingConfig _settingConfig = new();

    protected override void OnEnable()
    {
        if (toggleSo is not null)
        {
            toggleSo.OnToggleEvent += _settingConfig.HandleToggleChange;
        }
    }

    protected override void OnDeactivation()
    {
        base.OnDeactivation();
        if (toggleSo is not null)
        {
            toggleSo.OnToggleEvent -= _settingConfig.HandleToggleChange;
        }
    }

    public override void OnOpenComplete() { }
}
