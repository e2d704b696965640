using System.Globalization;
using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;
using Norvale_UI;

/// <summary>
/// The clear screen: the "clear" logo drops in and squashes, the reward panel slides in, and once that entrance has
/// ended (<see cref="OnPlayAnimationComplete"/>) its parts start: the claim buttons, the multiplier slider, the
/// progress bar and the swinging cat. It opens with the next level already loaded, so its level tests read that level.
/// </summary>
public sealed class UIGameClear : UI_Base
{
    public const float LogoAnimDuration = 0.2f;
    public const float PanelAnimDuration = 0.2f;
    public const float SquishDuration = 0.12f;

    /// <summary>How far above its place the logo starts its drop.</summary>
    private const float LogoDropHeight = 2000f;

    public RectTransform? _imageLogo;
    public RectTransform? _panelTransform;
    public Node? _rouletteObject;

    /// <summary>The amounts the panel shows: a cat coin per screw of the level, and the plain gold.</summary>
    public Text? _textRewardCatCoin;
    public Text? _textRewardGold;

    /// <summary>The reward icons and the asset keys they show.</summary>
    public List<(Image Image, int Key)> _rewardIcons = [];

    private Sequence? _openSequence;
    private Sequence? _logoSquishTween;
    private Vector2 _initialLogoPosition;
    private Vector2 _initialPanelPosition;
    private Vector3 _initialLogoScale = Vector3.One;

    /// <summary>Raised when the entrance has ended; the screen's parts start their work on it.</summary>
    public event Action OnPlayAnimationComplete = static () => { };

    /// <summary>Raised after the screen has closed.</summary>
    public event Action OnClosed = static () => { };

    protected override void OnCreate()
    {
        base.OnCreate();
        _initialLogoPosition = _imageLogo?.AnchoredPosition ?? Vector2.Zero;
        _initialPanelPosition = _panelTransform?.AnchoredPosition ?? Vector2.Zero;
        _initialLogoScale = _imageLogo?.LocalScale ?? Vector3.One;
    }

    protected override void OnEnable()
    {
        if (_imageLogo is { } logo)
        {
            logo.AnchoredPosition = _initialLogoPosition + new Vector2(0f, LogoDropHeight);
            logo.LocalScale = _initialLogoScale;
        }
        if (_panelTransform is { } panel)
        {
            panel.AnchoredPosition = _initialPanelPosition - new Vector2(1.5f * ReferenceFrame.Width, 0f);
        }
        _rouletteObject?.SetActive((Data.Player?.Level.Value ?? 1) > DataDefine.LEVEL_CLEAR_NO_ADS);
        _textRewardCatCoin?.Value = (GameController.Instance?.totalCatCount ?? 0).ToString(CultureInfo.InvariantCulture);
        _textRewardGold?.Value = DataDefine.COST_CLEAR_NORMAL_REWARD.ToString(CultureInfo.InvariantCulture);
        foreach (var (image, key) in _rewardIcons)
        {
            KeyedIcon.Apply(image, key, Log);
        }
    }

    public override void OnOpenComplete()
    {
        UI_Controller.Instance?.HUD?.GoldView?.SetActive(true);
        PlayOpenAnimation();
    }

    /// <summary>The logo drops and squashes while the panel slides in; 0.52 s in all.</summary>
    public void PlayOpenAnimation()
    {
        _openSequence?.Kill();
        if (_imageLogo is not { } logo || _panelTransform is not { } panel)
        {
            FinishEntrance();
            return;
        }
        var tweens = Scene.Tweens;
        var squashed = new Vector3(_initialLogoScale.X * 1.2f, _initialLogoScale.Y * 0.8f, 1f);
        _openSequence = tweens.Sequence(Node)
            .Append(tweens.To(() => logo.AnchoredPosition.Y, y => logo.AnchoredPosition = logo.AnchoredPosition with { Y = y },
                _initialLogoPosition.Y, LogoAnimDuration, logo.Node).SetEase(Ease.InQuad))
            .Append(logo.ScaleTo(squashed, SquishDuration).SetEase(Ease.OutQuad))
            .AppendCallback(() => logo.ScaleTo(_initialLogoScale, SquishDuration).SetEase(Ease.InOutQuad))
            .Join(tweens.To(() => panel.AnchoredPosition.X, x => panel.AnchoredPosition = panel.AnchoredPosition with { X = x },
                _initialPanelPosition.X, PanelAnimDuration, panel.Node).SetEase(Ease.OutQuad))
            .OnComplete(FinishEntrance);
        CreateTween();
    }

    /// <summary>The idle squash of the logo every 2 s, made paused; the end of the entrance plays it.</summary>
    public void CreateTween()
    {
        _logoSquishTween?.Kill();
        if (_imageLogo is not { } logo)
        {
            return;
        }
        _logoSquishTween = Scene.Tweens.Sequence(Node)
            .AppendInterval(2f)
            .Append(logo.ScaleTo(new Vector3(_initialLogoScale.X * 1.05f, _initialLogoScale.Y * 0.97f, 1f), SquishDuration).SetEase(Ease.OutQuad))
            .Append(logo.ScaleTo(_initialLogoScale, SquishDuration).SetEase(Ease.InOutQuad))
            .SetLoops(-1, LoopType.Restart);
        _logoSquishTween.Pause();
    }

    protected override void OnDeactivation()
    {
        base.OnDeactivation();
        _openSequence?.Kill();
        _logoSquishTween?.Kill();
        (_openSequence, _logoSquishTween) = (null, null);
        if (_imageLogo is { } logo)
        {
            logo.AnchoredPosition = _initialLogoPosition;
            logo.LocalScale = _initialLogoScale;
        }
        if (_panelTransform is { } panel)
        {
            panel.AnchoredPosition = _initialPanelPosition;
        }
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        OnClosed();
    }

    private void FinishEntrance()
    {
        _logoSquishTween?.Play();
        OnPlayAnimationComplete();
    }
}
