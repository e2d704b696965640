/// <summary>The app-services core; it holds the run's remote configuration.</summary>
public sealed class AppServicesCore
{
    public static AppServicesCore Instance => GameStatics.Slot<AppServicesCore>();

    public RemoteConfig Remote { get; } = new();
}
