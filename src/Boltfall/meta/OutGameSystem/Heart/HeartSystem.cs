/// <summary>
/// The heart service, made once by the save holder when the start-up resources have loaded and alive for the whole
/// run: it refills hearts over wall-clock time, counts down unlimited-heart time, takes a heart provisionally while
/// the game is in the background during a level, and hands the heart counters their texts every frame. It never ends.
/// </summary>
public sealed class HeartSystem
{
    private readonly UnlimitedHeartManager _unlimitedManager;
    private readonly HeartChargeManager _chargeManager;
    private readonly HeartDisplayManager _displayManager;
    private readonly HeartSystemPauseHandler _pauseHandler;
    private readonly HeartSystemValueHandler _valueHandler;

    /// <summary>Starts the service: the catch-up runs before the count's events are listened to, so its writes reach no handler.</summary>
    public HeartSystem()
    {
        GameStatics.Slot<Holder>().Instance = this;
        _unlimitedManager = new UnlimitedHeartManager();
        _chargeManager = new HeartChargeManager();
        _displayManager = new HeartDisplayManager(_unlimitedManager, _chargeManager);
        _pauseHandler = new HeartSystemPauseHandler(_unlimitedManager, _chargeManager);
        _valueHandler = new HeartSystemValueHandler(_unlimitedManager, _chargeManager);
        if (NetworkController.IsNetConnected)
        {
            Initialize();
        }
        PersistentUpdater.OnUpdate += OnUpdate;
        if (Data.Player?.Heart is { } heart)
        {
            heart.OnValueDecreased += _valueHandler.HandleDecrease;
            heart.OnValueIncreased += _valueHandler.HandleIncrease;
        }
        Data.OnSavePreviousPause += _pauseHandler.HandlePause;
        NetworkController.OnNetworkSucceeded += OnNetworkConnected;
    }

    public static HeartSystem? Instance => GameStatics.Slot<Holder>().Instance;

    public bool IsUnlimited => _unlimitedManager.IsUnlimited;

    public void SetUnlimitedHeart(int minutes) => _unlimitedManager.AddUnlimitedTime(minutes);

    public void Initialize()
    {
        _unlimitedManager.Initialize();
        _chargeManager.Initialize();
        _displayManager.UpdateDisplay();
    }

    /// <summary>The first return of the connection catches up once more on what passed while offline.</summary>
    public void OnNetworkConnected()
    {
        NetworkController.OnNetworkSucceeded -= OnNetworkConnected;
        Initialize();
    }

    public void OnUpdate(float deltaTime)
    {
        if (NetworkController.IsNetConnected)
        {
            _unlimitedManager.UpdateUnlimited(deltaTime);
            _chargeManager.UpdateCharge(deltaTime);
        }
        _displayManager.UpdateDisplay();
    }

    private sealed class Holder
    {
        public HeartSystem? Instance;
    }
}
