/// <summary>
/// The app-open advert service. This build has no app-open advert: its first series of load attempts is over at
/// once, with no advert held, and nothing is ever shown.
/// </summary>
public sealed class AppOpenAds
{
    public static AppOpenAds? Instance => GameStatics.Slot<Holder>().Instance;

    public bool IsAdAvailable => false;

    public bool IsFullAttemptStarted => true;

    /// <summary>Makes the run's service.</summary>
    public static AppOpenAds Activate() => GameStatics.Slot<Holder>().Instance ??= new AppOpenAds();

    public void ShowAdIfStart() { }

    private sealed class Holder
    {
        public AppOpenAds? Instance;
    }
}
