namespace Norvale_UI;

/// <summary>Restarts the game, the save written first so that nothing of this run is lost.</summary>
public static class ApplicationRestart
{
    public const string ApplicationIdentifier = "games.boltfall";

    /// <returns>False, with the error logged, when the run has no way to restart.</returns>
    public static bool Restart()
    {
        Data.Instance?.SaveAllData();
        GameServices.OptionalPreferences?.Save();
        if (GameServices.AppRestart is not { } restart)
        {
            GameServices.Log.Error("Failed to get launch intent for package: " + ApplicationIdentifier);
            return false;
        }
        restart.Restart();
        return true;
    }
}
