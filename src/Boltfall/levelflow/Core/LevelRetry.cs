using Norvale_UI;

/// <summary>
/// A retry of the level being played: every screen closed, a new board of the same level, and a heart taken unless
/// hearts are unlimited. The HUD's retry button and the give-up screen's retry both run it.
/// </summary>
public static class LevelRetry
{
    /// <summary>A heart to pay with, or unlimited hearts.</summary>
    public static bool CanPay => Data.Player?.Heart.Value > 0 || HeartCost.IsUnlimited;

    public static void Run()
    {
        UI_Controller.Instance?.AllClose();
        GameController.Instance?.RequestNewGameSequence();
        HeartCost.Spend();
    }
}
