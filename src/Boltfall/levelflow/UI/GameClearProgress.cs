/*
 * Fills a bar in two stages: enabling the component computes the progress and prepares an empty
 * bar, its text and its icon, then the parent screen's completion event starts the fill. The
 * values computed in the first stage are kept in _progressSt, which the text, icon and fill all
 * read. Disabling unsubscribes, empties the bar and kills a running fill, so each showing starts
 * from zero. When the model reports the progress as hidden, the node deactivates itself instead.
 */
using System.Globalization;
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;
using Norvale_UI;

/// <summary>The clear screen's bar toward the next gimmick: its icon, "current/max", and a fill once the entrance ends.</summary>
public sealed class GameClearProgress : Component
{
    public Slider? _progressBar;
    public Text? _textProgress;
    public Image? _imgGimmickIcon;
    public float _animDuration = 0.5f;

    /// <summary>The gimmicks' icons by type; none for a type without one.</summary>
    public Func<GimmickType, Sprite?>? _gimmickIcons;

    private UIGameClear? _uiGameClear;
    private GimmickProgressModel? _progressModel;
    private Sequence? _progressSequence;
    private ProgressST _progressSt;

    protected override void OnCreate()
    {
        _uiGameClear = Node.GetComponentInParent<UIGameClear>(includeInactive: true);
        if (_uiGameClear is null)
        {
            Log.Error("{Text:l}", "UIGameClear is null");
        }
        // SetupProgressBar uses the model without a null check, so this must run before the first
        // enable.
        _progressModel = new GimmickProgressModel();
    }

    protected override void OnEnable()
    {
        SetupProgressBar();
        if (_uiGameClear is not null)
        {
            _uiGameClear.OnPlayAnimationComplete += PlayProgressBarAnimation;
        }
    }

    protected override void OnDisable()
    {
        if (_uiGameClear is not null)
        {
            _uiGameClear.OnPlayAnimationComplete -= PlayProgressBarAnimation;
        }
        _progressBar?.SetValueWithoutNotify(0f);
        _progressSequence?.Kill();
        _progressSequence = null;
    }

    public void SetupProgressBar()
    {
        // Without player data the level counts as 1.
        var (type, current, max, hidden) = _progressModel!.CalculateProgress(Data.Player?.Level.Value ?? 1);
        if (hidden)
        {
            Node.SetActive(false);
            return;
        }
        // Must be stored before the two setup calls below, which take their numbers and gimmick
        // type from it.
        _progressSt = new ProgressST { GimmickType = type, CurrentValue = current, MaxValue = max };
        if (_progressBar is { } bar)
        {
            bar.MinValue = 0f;
            bar.MaxValue = max;
            // Only the bar starts empty; with 3 of 5 the text reads "3/5" at once, while the bar
            // later climbs from 0 to 3.
            bar.Value = 0f;
        }
        SetupTextCount();
        SetupTexture();
    }

    public void SetupTextCount()
    {
        if (_textProgress is not null)
        {
            _textProgress.Value = string.Format(CultureInfo.InvariantCulture, "{0:0}/{1:0}", _progressSt.CurrentValue, _progressSt.MaxValue);
        }
    }

    public void SetupTexture()
    {
        // A missing lookup and a type without an icon end alike: an error is logged and the image
        // keeps its present sprite.
        if (_gimmickIcons?.Invoke(_progressSt.GimmickType) is not { } icon)
        {
            Log.Error("{Text:l}", "Gimmick Icon is not found.");
            return;
        }
        if (_imgGimmickIcon is not null)
        {
            _imgGimmickIcon.Sprite = icon;
        }
    }

    public void PlayProgressBarAnimation()
    {
        _progressSequence?.Kill();
        if (_progressBar is not { } bar)
        {
            return;
        }
        var tweens = Scene.Tweens;
        // The fill starts from the bar's value at that moment and writes it back each step, ending
        // at the current progress rather than the maximum.
        _progressSequence = tweens.Sequence(Node)
            .Append(tweens.To(() => bar.Value, v => bar.Value = v, _progressSt.CurrentValue, _animDuration, Node).SetEase(Ease.OutCubic));
    }

    /// <summary>The values the bar shows.</summary>
    public struct ProgressST
    {
        public GimmickType GimmickType;
        public float CurrentValue;
        public float MaxValue;
    }
}
