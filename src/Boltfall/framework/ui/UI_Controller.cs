using Boltfall.Engine.Core;
using Boltfall.Engine.Tweens;

namespace Norvale_UI;

/// <summary>
/// Opens, finds and closes the screens of its scene by <see cref="UIType"/>. It keeps a popup stack (it only
/// counts), the open stacked screens in opening order (which give each its sort order) and a pool of dims.
/// </summary>
public sealed class UI_Controller : Component
{
    public const int BaseOrder = 300;
    public const float OverlayAnimationDuration = 0.15f;

    private readonly Stack<UI_Base> _uiStack = new();
    private readonly List<UI_Base> _orderViewList = [];
    private Dictionary<UIType, UI_Base> _serializedDatabase = [];
    private UI_Pool? _pool;
    private float _overlayWorldY;
    private Sequence? _overlaySequence;

    /// <summary>Makes the dimmer placed behind screens that ask for one.</summary>
    public Func<Dim> DimTemplate { get; set; } = Dim.CreateTemplate;

    public HUD_Provider? hudProvider;

    /// <summary>An item that slides out of the way while some screens are open.</summary>
    public Transform? OverlayItem { get; set; }

    public static UI_Controller? Instance
    {
        get => GameStatics.Slot<Registration>().Controller;
        private set => GameStatics.Slot<Registration>().Controller = value;
    }

    public HUD_Provider? HUD => hudProvider;

    public bool IsPopupStackEmpty => _uiStack.Count == 0;

    public List<UI_Base> OrderViewList => _orderViewList;

    /// <summary>The screens by type, as found when the controller was created.</summary>
    public IReadOnlyDictionary<UIType, UI_Base> Registry => _serializedDatabase;

    private UI_Pool Pool => _pool ?? throw new InvalidOperationException("The screen manager has not been created yet.");

    protected override void OnCreate()
    {
        Instance = this;
        _pool = new UI_Pool(this, 3);
        _serializedDatabase = BuildRegistry();
        if (OverlayItem is not null)
        {
            _overlayWorldY = OverlayItem.Position.Y;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
        _overlaySequence?.Kill();
    }

    public UI_Base Open(UIType type) => OpenSequence(type);

    public T? Open<T>(UIType type) where T : UI_Base => OpenSequence(type) as T;

    public T? Find<T>(UIType type) where T : UI_Base => _serializedDatabase.GetValueOrDefault(type) as T;

    public UI_Base OpenSequence(UIType type)
    {
        if (!_serializedDatabase.TryGetValue(type, out var screen))
        {
#pragma warning disable CA2201 // callers and logs know this failure by its null-reference type
            throw new NullReferenceException($"UI not found: {type}");
#pragma warning restore CA2201
        }
        if (_orderViewList.Contains(screen))
        {
            return screen;
        }
        _uiStack.Push(screen);
        if (screen.order == 0)
        {
            _orderViewList.Remove(screen);
            _orderViewList.Add(screen);
        }
        screen.Node.SetActive(true);
        screen.Open();
        if (screen.useDim)
        {
            screen.SetDim(Pool.Get(Transform, DimTemplate));
        }
        return screen;
    }

    /// <summary>Called by a closing screen: pops the stack's top (whatever it is), unlists the screen, frees its dim.</summary>
    public void Close(UI_Base screen)
    {
        if (_uiStack.Count > 0)
        {
            _uiStack.Pop();
        }
        if (screen.order == 0)
        {
            _orderViewList.Remove(screen);
        }
        if (screen.CurrentDim is { } dim)
        {
            Pool.Release(dim);
            screen.ClearDim();
        }
    }

    public void AllClose()
    {
        while (_uiStack.TryPop(out var screen))
        {
            screen.Close();
        }
        foreach (var screen in _orderViewList.ToArray())
        {
            screen.Close();
        }
    }

    public int GetCurrentOrder() => BaseOrder + 10 * _orderViewList.Count;

    public UIType GetUIType(UI_Base screen)
    {
        foreach (var (type, registered) in _serializedDatabase)
        {
            if (registered == screen)
            {
                return type;
            }
        }
        return UIType.MessageModal;
    }

    public void SetOverlayItems(bool isActive)
    {
        if (OverlayItem is null)
        {
            return;
        }
        _overlaySequence?.Kill();
        var sequence = Scene.Tweens.Sequence(OverlayItem.Node);
        sequence.Append(OverlayItem.MoveYTo(isActive ? _overlayWorldY : -50f, OverlayAnimationDuration).SetEase(Ease.OutQuad))
            .OnComplete(() => _overlaySequence = null);
        _overlaySequence = sequence;
    }

    public void PopulateUIDatabase() => _serializedDatabase = BuildRegistry();

    /// <summary>Every screen of the loaded scenes, inactive ones too, keyed by its class name.</summary>
    private Dictionary<UIType, UI_Base> BuildRegistry()
    {
        var registry = new Dictionary<UIType, UI_Base>();
        foreach (var scene in Loop.Scenes.All)
        {
            foreach (var screen in scene.FindComponents<UI_Base>(includeInactive: true))
            {
                registry[Enum.Parse<UIType>(screen.GetType().Name)] = screen;
            }
        }
        return registry;
    }

    private sealed class Registration
    {
        public UI_Controller? Controller;
    }
}
