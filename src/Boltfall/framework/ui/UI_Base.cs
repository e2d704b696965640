using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Norvale_UI;

/// <summary>
/// A screen. Opened only through <see cref="UI_Controller"/> and closed through <see cref="Close"/>;
/// this base runs the whole open and close sequence, the follow-up actions and the static notifications.
/// </summary>
public abstract class UI_Base : Component
{
    public enum TweenType
    {
        Popup = 0,
        Modal = 1,
        None = 2,
    }

    /// <summary>Attach a dimmer behind the screen while it is open.</summary>
    public bool useDim;

    /// <summary>A fixed canvas sort order when above 0; 0 stacks the screen over the open ones.</summary>
    public int order;

    public bool playOnAwake;

    public TweenType tweenType;

    /// <summary>Actions run after every close, first in first out.</summary>
    public readonly Queue<Action> NextUIActionQueue = new();

    /// <summary>Run once after the next close completes, then cleared.</summary>
    public Action? OnClosedNextUIActionOnce;

    private readonly List<CommonButtonOnce> _registeredButtons = [];
    private readonly Dictionary<TweenType, ITweenAction> _tweenActions;
    private Canvas? _canvas;
    private bool _closing;
    private int _motion;

    protected UI_Base()
    {
        _tweenActions = new Dictionary<TweenType, ITweenAction>
        {
            [TweenType.Popup] = new PopupAction(),
            [TweenType.Modal] = new ModalAction(),
        };
    }

    public static event Action OnOpenedUI
    {
        add => GameStatics.Slot<Notifications>().Opened += value;
        remove => GameStatics.Slot<Notifications>().Opened -= value;
    }

    public static event Action<UI_Base> OnClosedUI
    {
        add => GameStatics.Slot<Notifications>().Closed += value;
        remove => GameStatics.Slot<Notifications>().Closed -= value;
    }

    public RectTransform RectTransform => Node.RectTransform;

    public Vector3 OriginScale { get; private set; } = Vector3.One;

    public bool UseDim => useDim;

    public int Order => order;

    public Dim? CurrentDim { get; private set; }

    public Canvas? Canvas => _canvas;

    /// <summary>True while the close motion runs; a further <see cref="Close"/> is ignored until it ends.</summary>
    public bool IsClosing => _closing;

    protected override void OnCreate()
    {
        OriginScale = Transform.LocalScale;
        _canvas = Node.GetComponent<Canvas>() ?? Node.AddComponent<Canvas>();
        _canvas.OverrideSorting = true;
    }

    protected sealed override void OnDisable() => OnDeactivation();

    protected virtual void OnDeactivation() => Transform.LocalScale = OriginScale;

    public virtual void Open()
    {
        GameStatics.Slot<Notifications>().Opened?.Invoke();
        Transform.LocalScale = OriginScale;
        Node.SetAsLastSibling();
        UpdateSortOrder();
        TurnOnOffHudViews(true);
        PlayOpening();
    }

    public abstract void OnOpenComplete();

    public virtual void OnCloseComplete() => GameStatics.Slot<Notifications>().Closed?.Invoke(this);

    public virtual void Close()
    {
        if (_closing)
        {
            return; // a second close during the motion would pop the screen stack twice
        }
        _motion++;
        foreach (var button in _registeredButtons)
        {
            button.SetAction(null);
        }
        TurnOnOffHudViews(false);
        if (_tweenActions.TryGetValue(tweenType, out var action))
        {
            _closing = true;
            action.CloseTween(FinishClose);
        }
        else
        {
            FinishClose();
        }
    }

    public void RegisterCommonButtons(IEnumerable<CommonButtonOnce> buttons) => _registeredButtons.AddRange(buttons);

    /// <summary>Puts the dim just behind the screen: same parent, the screen's place, one sort order below.</summary>
    public void SetDim(Dim? dim)
    {
        CurrentDim = dim;
        if (dim is null)
        {
            return;
        }
        dim.Node.SetParent(Node.Parent, worldPositionStays: false);
        dim.Node.SiblingIndex = Node.SiblingIndex;
        dim.SetDim();
        dim.Canvas.SortOrder = (_canvas?.SortOrder ?? 0) - 1;
    }

    public void UpdateSortOrder()
    {
        if (_canvas is not null)
        {
            _canvas.SortOrder = order > 0 ? order : UI_Controller.Instance?.GetCurrentOrder() ?? UI_Controller.BaseOrder;
        }
    }

    public void TurnOnOffHudViews(bool active)
    {
        var hud = UI_Controller.Instance?.HUD;
        hud?.HeartView?.SetActive(active);
        hud?.GoldView?.SetActive(active);
    }

    /// <summary>
    /// The start pose and the opening of the screen's motion, ending in <see cref="OnOpenComplete"/>. An opening cut
    /// short by a close (or overtaken by the next opening) does not complete: a closed screen arms nothing.
    /// </summary>
    protected void PlayOpening()
    {
        var motion = ++_motion;
        if (_tweenActions.TryGetValue(tweenType, out var action))
        {
            action.TweenSet(Transform);
            action.PlayTween(() =>
            {
                if (motion == _motion)
                {
                    OnOpenComplete();
                }
            });
        }
        else
        {
            OnOpenComplete();
        }
    }

    internal void ClearDim() => CurrentDim = null;

    protected void RememberOriginScale() => OriginScale = Transform.LocalScale;

    private void FinishClose()
    {
        _closing = false;
        Node.SetActive(false);
        UI_Controller.Instance?.Close(this);
        OnCloseComplete();
        var followUp = OnClosedNextUIActionOnce;
        followUp?.Invoke();
        OnClosedNextUIActionOnce = null;
        while (NextUIActionQueue.TryDequeue(out var next))
        {
            next();
        }
    }

    private sealed class Notifications
    {
        public Action? Opened;
        public Action<UI_Base>? Closed;
    }
}
