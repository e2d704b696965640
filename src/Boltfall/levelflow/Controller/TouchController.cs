using Boltfall.Engine.Physics;
using Norvale_UI;

/// <summary>
/// Turns a press into one action on the board: a tap on the screw whose plate set lies on top, or in hammer mode
/// the blow on a plate. It is off while a board is built, a screen is open or a fail flag is set. Hammer mode is
/// the hammer button's to switch; it ends by itself after a smash, at a clear, at a fail flag and with its board.
/// </summary>
public sealed class TouchController : IDisposable
{
    public const int MaxArray = 20;
    public const float TouchRadius = 0.25f;

    private readonly GameController _controller;
    private readonly uint _touchLayer;
    private readonly List<Collider> _hitColliders = new(MaxArray);
    private bool _isItemUseHammer;

    private TouchController(GameController controller, uint touchLayer)
    {
        _controller = controller;
        _touchLayer = touchLayer;
        GameUpdater.OnUpdateAsync += OnTouchProcess;
        GameEvents.OnGameStarted += EnableTouch;
        GameEvents.OnGameContinued += EnableTouch;
        GameEvents.OnGameFailFlag += DisableTouch;
        GameEvents.OnActivateItemHammer += SetupItemHammer;
        UI_Base.OnOpenedUI += DisableTouch;
        UI_Base.OnClosedUI += EnableTouch;
        GameEvents.OnDeactivateItemHammer += LeaveItemHammer;
        GameEvents.OnGameClear += LeaveItemHammer;
        GameEvents.OnGameFailFlag += LeaveItemHammer;
    }

    public static TouchController? Instance => GameStatics.Slot<Slot>().Instance;

    public bool EnabledTouch { get; private set; }

    /// <summary>The next press on a plate smashes it.</summary>
    public bool IsItemUseHammer => _isItemUseHammer;

    public static TouchController Activate(GameController controller, uint touchLayer)
    {
        var slot = GameStatics.Slot<Slot>();
        return slot.Instance ??= new TouchController(controller, touchLayer);
    }

    public void EnableTouch() => EnabledTouch = true;

    public void DisableTouch() => EnabledTouch = false;

    /// <summary>A closed screen gives touch back only when nothing else still holds it.</summary>
    public void EnableTouch(UI_Base userInterface)
    {
        if (userInterface.OnClosedNextUIActionOnce is null && GameController.FailCtr?.IsGameFailed != true
            && UI_Controller.Instance?.IsPopupStackEmpty != false)
        {
            EnabledTouch = true;
        }
    }

    public void SetupItemHammer(bool isActivate) => _isItemUseHammer = isActivate;

    /// <summary>Off, never toggled: a smash, the level's end or a new board each leave the mode whoever turned it on.</summary>
    private void LeaveItemHammer() => _isItemUseHammer = false;

    public void Dispose()
    {
        GameUpdater.OnUpdateAsync -= OnTouchProcess;
        GameEvents.OnGameStarted -= EnableTouch;
        GameEvents.OnGameContinued -= EnableTouch;
        GameEvents.OnGameFailFlag -= DisableTouch;
        GameEvents.OnActivateItemHammer -= SetupItemHammer;
        UI_Base.OnOpenedUI -= DisableTouch;
        UI_Base.OnClosedUI -= EnableTouch;
        GameEvents.OnDeactivateItemHammer -= LeaveItemHammer;
        GameEvents.OnGameClear -= LeaveItemHammer;
        GameEvents.OnGameFailFlag -= LeaveItemHammer;
        var slot = GameStatics.Slot<Slot>();
        if (slot.Instance == this)
        {
            slot.Instance = null;
        }
    }

    private void OnTouchProcess(float deltaTime)
    {
        if (!EnabledTouch || _controller.Node.IsDestroyed)
        {
            return;
        }
        var input = _controller.Loop.Input;
        if (!input.WentDown || input.IsOverUi)
        {
            return;
        }
        if (_isItemUseHammer)
        {
            ProcessTouchInput<IAcryl>(ItemHammerTouch);
        }
        else
        {
            ProcessTouchInput<IScrew>(InGameTouch);
        }
    }

    private void ProcessTouchInput<T>(Action<T, int> handleAction) where T : class
    {
        if (RequiredGameParts.MainCamera is not { } camera)
        {
            return;
        }
        var world = camera.ScreenToWorld(_controller.Loop.Input.Position);
        var count = Math.Min(MaxArray, _controller.Scene.Physics.OverlapCircle(world, TouchRadius, _touchLayer, _hitColliders));
        T? choice = null;
        var best = int.MinValue;
        for (var i = 0; i < count; i++)
        {
            if (_hitColliders[i].Node.GetComponent<T>() is { } piece && piece is IItemSet { ItemSet: { } set } && set.ZOrder > best)
            {
                choice = piece;
                best = set.ZOrder;
            }
        }
        if (choice is not null)
        {
            handleAction(choice, best);
        }
    }

    private static void InGameTouch(IScrew screw, int sortingOrder) => (screw as ITouchable)?.TouchProcess();

    private static void ItemHammerTouch(IAcryl acryl, int sortingOrder)
    {
        acryl.DestroyProcess();
        GameEvents.OnDeactivateItemHammer();
        LevelAnalytics.Log(EventKey.UseItemHammer);
    }

    private sealed class Slot
    {
        public TouchController? Instance;
    }
}
