/// <summary>The game's three vibrations, gated by the player's vibration switch.</summary>
public static class VibrationProvider
{
    public static bool IsVibe
    {
        get => GameStatics.Slot<Switch>().IsVibe;
        set => GameStatics.Slot<Switch>().IsVibe = value;
    }

    public static void InitVibration() => IsVibe = SettingConfig.VIBE;

    /// <summary>A refused tap.</summary>
    public static void ScrewCantProcess() => Vibrate(200);

    /// <summary>An accepted tap.</summary>
    public static void ScrewMatchValidateProcess() => Vibrate(25);

    public static void WeakVibe() => Vibrate(25);

    private static void Vibrate(int milliseconds)
    {
        if (IsVibe)
        {
            GameServices.Haptics?.Vibrate(milliseconds);
        }
    }

    private sealed class Switch
    {
        public bool IsVibe;
    }
}
