/// <summary>
/// The advertising mediation SDK's start; the start-up sequence waits for <see cref="IsSdkInitialized"/>, which is set
/// once the advert formats stand.
/// </summary>
public static class MediationCore
{
    public static bool IsSdkInitialized => GameStatics.Slot<State>().Initialized;

    /// <summary>Starts the SDK once; without one in this run it logs and nothing starts.</summary>
    public static void Initialize()
    {
        var state = GameStatics.Slot<State>();
        if (state.Started)
        {
            return;
        }
        if (GameServices.Sdks?.Mediation is not { } sdk)
        {
            GameServices.Log.Error("There is no advertising mediation SDK in this run.");
            return;
        }
        state.Started = true;
        sdk.Start(() =>
        {
            MediationAds.Initialize();
            state.Initialized = true;
        });
    }

    private sealed class State
    {
        public bool Started;
        public bool Initialized;
    }
}
