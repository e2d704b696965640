/// <summary>
/// The analytics dispatcher's switch: on for the whole run when the three analytics services were ready at start-up,
/// off for the whole run otherwise.
/// </summary>
public static class AnalyticsEvent
{
    public static bool IsInitialized => GameStatics.Slot<State>().IsInitialized;

    /// <summary>Called once by the start-up sequence: the app services, then attribution, then game analytics decide.</summary>
    public static void ValidationInitialize()
    {
        var sdks = GameServices.Sdks;
        GameStatics.Slot<State>().IsInitialized = AppServicesCore.ServicesReady
            && sdks?.Attribution.IsReady == true
            && sdks.GameAnalytics.IsReady;
    }

    /// <summary>Sends a game event to the services named; the services' adapters are not there yet, so nothing is sent.</summary>
    public static void Log(string eventName, string? paramValue, MediaType type) { }

    private sealed class State
    {
        public bool IsInitialized;
    }
}
