using Norvale_UI;

/// <summary>The settings screen's handler of its switches; it owns the stored vibration switch.</summary>
public sealed class SettingConfig
{
    /// <summary>The stored vibration switch: the preference "VIBE", on unless it holds 0.</summary>
    public static bool VIBE => (GameServices.OptionalPreferences?.GetInt("VIBE", 1) ?? 1) == 1;

    /// <summary>Music and sound keep their own mutes; vibration is stored here.</summary>
    public void HandleToggleChange(ToggleType type, bool isOn)
    {
        switch (type)
        {
            case ToggleType.BGM:
            case ToggleType.SFX:
                break;
            case ToggleType.VIBE:
                GameServices.Preferences.SetInt("VIBE", isOn ? 1 : 0);
                GameServices.Preferences.Save();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }
    }
}
