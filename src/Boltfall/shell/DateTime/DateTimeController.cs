using Boltfall.Engine.Core;

/// <summary>
/// Owns one instance of each date scheduler for the whole run and initialises them once, at its start, after the
/// save holder has read the save.
/// </summary>
public sealed class DateTimeController : Component
{
    private readonly Dictionary<Type, IDateScheduler> _schedulers = [];

    public static DateTimeController? Instance
    {
        get => GameStatics.Slot<Holder>().Instance;
        private set => GameStatics.Slot<Holder>().Instance = value;
    }

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        Loop.Scenes.MakePersistent(Node);
        Register(new CollectionDateScheduler(new ResetDayConfig(DayOfWeek.Monday, 0, 0)));
        Register(new ViewInterstitialDateScheduler());
        Register(new ViewDailyRewardDateScheduler());
        Register(new AdsRemovePopupDateScheduler());
        Register(new LuckyPackDateScheduler());
    }

    /// <summary>An error in one scheduler stops the loop: the ones after it stay uninitialised.</summary>
    protected override void OnStart()
    {
        if (Instance != this)
        {
            return;
        }
        foreach (var scheduler in _schedulers.Values)
        {
            scheduler.Initialize();
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>The registered scheduler of that type, or null.</summary>
    public T? GetScheduler<T>() where T : class, IDateScheduler => _schedulers.GetValueOrDefault(typeof(T)) as T;

    private void Register(IDateScheduler scheduler) => _schedulers.Add(scheduler.GetType(), scheduler);

    private sealed class Holder
    {
        public DateTimeController? Instance;
    }
}
