using Boltfall.Engine.Core;
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

/// <summary>
/// The hammer item: its click puts the level into hammer mode, where the next tap on a plate smashes it and costs one
/// hammer; a second click leaves the mode at no cost. Entering squeezes the other three buttons away, shows the hint
/// and swings the icon; leaving plays the same back. The mode also ends with a smash, a clear, a fail flag or a new
/// board, and never comes back on by itself.
/// </summary>
public sealed class ItemHammer : ItemButtonBase
{
    private const float IconOnX = 40f;
    private const float IconMoveDuration = 0.05f;

    private static readonly Vector2 IconRestAnchor = new(0.5f, 0f);
    private static readonly Vector2 IconRestPosition = new(0f, -10f);

    /// <summary>The hint shown while hammer mode is on.</summary>
    public Text? HammerDesc;

    /// <summary>The hammer's icon, which swings while the mode is on.</summary>
    public Image? HammerIcon;

    /// <summary>The time unit of the button's animations.</summary>
    public float Duration = 0.2f;

    private bool _isActivate;
    private ItemButtonProvider? _itemButtonProvider;
    private Sequence? _buttonSequence;
    private Sequence? _hammerSequence;
    private CanvasGroup? _hintGroup;
    private Tween? _iconAnchorTween;
    private Tween? _iconMoveTween;

    public override int AppearanceLevel => DataDefine.LEVEL_NEW_ITEM_HAMMER;

    public override ItemType ItemType => ItemType.ItemHammer;

    /// <summary>Hammer mode is on as far as the button knows.</summary>
    public bool IsActivate => _isActivate;

    /// <summary>One of the prepared animations is under way, either way; clicks wait for it.</summary>
    public bool IsAnimating => _buttonSequence?.IsPlaying == true || _hammerSequence?.IsPlaying == true;

    protected override void OnCreate()
    {
        base.OnCreate();
        _itemButtonProvider = Node.GetComponentInParent<ItemButtonProvider>(includeInactive: true);
        PrepareHint();
    }

    protected override void OnActivation()
    {
        base.OnActivation();
        GameEvents.OnDeactivateItemHammer += ItemDeactivate;
        GameEvents.OnGameClear += ItemDeactivate;
        GameEvents.OnGameFailFlag += ItemDeactivate;
        CreateButtonSequence();
        CreateHammerSequence();
    }

    protected override void OnDeactivation()
    {
        base.OnDeactivation();
        GameEvents.OnDeactivateItemHammer -= ItemDeactivate;
        GameEvents.OnGameClear -= ItemDeactivate;
        GameEvents.OnGameFailFlag -= ItemDeactivate;
        _buttonSequence?.Kill();
        _hammerSequence?.Kill();
        _iconAnchorTween?.Kill();
        _iconMoveTween?.Kill();
        (_buttonSequence, _hammerSequence, _iconAnchorTween, _iconMoveTween) = (null, null, null, null);
    }

    protected override void OnButtonClicked()
    {
        if (!OpenPurchaseWhenNone())
        {
            ButtonProcessInternal();
        }
    }

    private void ButtonProcessInternal()
    {
        if (IsAnimating)
        {
            return;
        }
        _isActivate = !_isActivate;
        GameEvents.OnActivateItemHammer(_isActivate);
        if (_isActivate)
        {
            ButtonActivateTween();
        }
        else
        {
            ButtonDeactivateTween();
        }
    }

    /// <summary>Leaves hammer mode when it is on; the touch input asks after a smash, and the level at its end or a new board.</summary>
    private void ItemDeactivate()
    {
        if (!_isActivate)
        {
            return;
        }
        _isActivate = false;
        GameEvents.OnActivateItemHammer(false);
        ButtonDeactivateTween();
    }

    /// <summary>
    /// The hint rests hidden through a group on its own node, so its text keeps the colour it fades in to; a text built
    /// fully clear has no colour left to fade to, and shows white.
    /// </summary>
    private void PrepareHint()
    {
        if (HammerDesc is null)
        {
            return;
        }
        _hintGroup = HammerDesc.GetComponent<CanvasGroup>() ?? HammerDesc.Node.AddComponent(new CanvasGroup());
        _hintGroup.Alpha = 0f;
        if (HammerDesc.Color.A == 0)
        {
            HammerDesc.Color = Color.White;
        }
    }

    /// <summary>The other three buttons give up their share of the bar and shrink away together, then the hint fades in.</summary>
    private void CreateButtonSequence()
    {
        var sequence = Prepared();
        foreach (var element in (ReadOnlySpan<LayoutElement?>)[_itemButtonProvider?.Stash, _itemButtonProvider?.Magnet, _itemButtonProvider?.ToolBox])
        {
            if (element is not null)
            {
                sequence.Insert(0f, element.FlexibleWidthTo(0f, Duration)).Insert(0f, element.Transform.ScaleTo(0f, Duration));
            }
        }
        if (_hintGroup is not null)
        {
            sequence.Append(_hintGroup.FadeTo(1f, Duration * 1.5f));
        }
        _buttonSequence = sequence;
    }

    /// <summary>The icon draws back, swings down with a bounce and settles, a hammer ready to strike.</summary>
    private void CreateHammerSequence()
    {
        if (HammerIcon is null)
        {
            return;
        }
        var icon = HammerIcon.RectTransform;
        _hammerSequence = Prepared()
            .Append(icon.LocalRotateTo(-15f, Duration * 0.66f))
            .Append(icon.ScaleTo(1.1f, Duration * 0.25f))
            .Append(icon.LocalRotateTo(50f, Duration * 0.66f).SetEase(Ease.InOutQuad))
            .Join(icon.ScaleTo(1f, Duration * 0.25f))
            .Append(icon.ScaleTo(1.1f, Duration * 0.25f))
            .Append(icon.LocalRotateTo(30f, Duration * 0.8f))
            .Join(icon.ScaleTo(1f, Duration * 0.25f))
            .OnRewind(() => MoveIcon(icon.AnchorPosTo(IconRestPosition, IconMoveDuration)));
    }

    /// <summary>A sequence built paused and kept at its end, to be played forwards and back as the mode goes on and off.</summary>
    private Sequence Prepared()
    {
        var sequence = Scene.Tweens.Sequence(Node).SetAutoKill(false);
        sequence.Pause();
        return sequence;
    }

    /// <summary>Squeeze, hint and swing forwards; the icon moves at once to the bar's left corner and slides in.</summary>
    private void ButtonActivateTween()
    {
        _buttonSequence?.PlayForward();
        _hammerSequence?.PlayForward();
        if (HammerIcon is null)
        {
            return;
        }
        var icon = HammerIcon.RectTransform;
        _iconAnchorTween?.Kill();
        (icon.Pivot, icon.AnchorMin, icon.AnchorMax) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        MoveIcon(icon.AnchorPosXTo(IconOnX, IconMoveDuration));
    }

    /// <summary>Everything played back; the icon returns to its place once the buttons are mostly back.</summary>
    private void ButtonDeactivateTween()
    {
        _buttonSequence?.PlayBackwards();
        _hammerSequence?.PlayBackwards();
        if (HammerIcon is null)
        {
            return;
        }
        var icon = HammerIcon.RectTransform;
        _iconAnchorTween?.Kill();
        _iconAnchorTween = Scene.Tweens.Sequence(icon.Node)
            .AppendInterval(Duration * 1.5f)
            .Append(icon.PivotTo(IconRestAnchor, Duration))
            .Join(icon.AnchorMinTo(IconRestAnchor, Duration))
            .Join(icon.AnchorMaxTo(IconRestAnchor, Duration));
    }

    private void MoveIcon(Tween move)
    {
        _iconMoveTween?.Kill();
        _iconMoveTween = move;
    }
}
