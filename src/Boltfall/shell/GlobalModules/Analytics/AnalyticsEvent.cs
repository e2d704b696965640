/// <summary>
/// The way game events reach the analytics services: each event goes to the services named, always in the order
/// attribution, game analytics, app analytics. The dispatcher is on for the whole run when the three services were
/// ready at start-up and off for the whole run otherwise; events sent while it is off are dropped.
/// </summary>
public static class AnalyticsEvent
{
    /// <summary>The services an event can go to, in the order they get it, with the names the log gives them.</summary>
    private static readonly (MediaType Type, string Name)[] Services =
    [
        (MediaType.Attribution, nameof(MediaType.Attribution)),
        (MediaType.GameStats, nameof(MediaType.GameStats)),
        (MediaType.AppAnalytics, nameof(MediaType.AppAnalytics)),
    ];

    public static readonly IReadOnlyDictionary<MediaType, IAnalyticsEvent> EventLoggers = new Dictionary<MediaType, IAnalyticsEvent>
    {
        [MediaType.AppAnalytics] = new AppAnalyticsEvent(),
        [MediaType.Attribution] = new AttributionEvent(),
        [MediaType.GameStats] = new GameStatsEvent(),
    };

    public static bool IsInitialized => GameStatics.Slot<State>().IsInitialized;

    /// <summary>Called once by the start-up sequence: the app services, then attribution, then game analytics decide.</summary>
    public static void ValidationInitialize()
    {
        var sdks = GameServices.Sdks;
        GameStatics.Slot<State>().IsInitialized = AppServicesCore.ServicesReady
            && sdks?.Attribution.IsReady == true
            && sdks.GameAnalytics.IsReady;
    }

    /// <summary>Sends the event to each service named; a service that fails is logged and the next one still gets it.</summary>
    public static void Log(string eventName, string? paramValue, MediaType type)
    {
        if (type == MediaType.None || !IsInitialized)
        {
            return;
        }
        foreach (var (service, name) in Services)
        {
            if (!type.HasFlag(service) || !EventLoggers.TryGetValue(service, out var logger))
            {
                continue;
            }
            try
            {
                logger.Log(eventName, paramValue);
            }
            catch (Exception error)
            {
                GameServices.Log.Error("{Line:l}", string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "Failed to log event: {0} with param: {1} to {2} due to: {3}", eventName, paramValue, name, error.Message));
            }
        }
    }

    private sealed class State
    {
        public bool IsInitialized;
    }
}
