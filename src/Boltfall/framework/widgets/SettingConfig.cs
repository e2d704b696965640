/// <summary>The settings screen's stored switches.</summary>
public sealed class SettingConfig
{
    /// <summary>The stored vibration switch: the preference "VIBE", on unless it holds 0.</summary>
    public static bool VIBE => GameServices.Preferences.GetInt("VIBE", 1) == 1;
}
