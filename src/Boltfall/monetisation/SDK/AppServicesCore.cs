/// <summary>The app-services core: its SDK's start, which makes the remote configuration ready, and the configuration itself.</summary>
public sealed class AppServicesCore
{
    private bool _started;

    public static AppServicesCore Instance => GameStatics.Slot<AppServicesCore>();

    /// <summary>True once the SDK reported ready; never reset.</summary>
    public static bool ServicesReady => Instance.Ready;

    public RemoteConfig Remote { get; } = new();

    private bool Ready { get; set; }

    /// <summary>Starts the SDK once; without one in this run it logs and <see cref="ServicesReady"/> stays false.</summary>
    public static void Initialize()
    {
        var core = Instance;
        if (core._started)
        {
            return;
        }
        if (GameServices.Sdks?.AppServices is not { } sdk)
        {
            GameServices.Log.Error("There is no app-services SDK in this run.");
            return;
        }
        core._started = true;
        sdk.Start(() => core.Ready = true);
    }
}
