/*
 * Turns the clear screen's events into a looping sweep. The end of the entrance starts a tween
 * whose every step goes through UpdateSliderValue, which moves the slider, announces the segment's
 * multiplier and passes the segment on to the label scaling. UIGameClearButtonModule turns each
 * announcement into a gold amount and raises the pause when a claim starts, so the amount claimed
 * is the last one announced. Closing the screen kills the tween and restores slider and labels.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

/// <summary>
/// The clear screen's multiplier slider: it sweeps back and forth over five segments, 2 3 5 3 2, announcing the
/// multiplier under it and enlarging that segment's label, until a claim stops it there.
/// </summary>
public sealed class GameClearRoulette : Component
{
    private static readonly Vector3 EnlargedScale = new(1.25f);

    public UIGameClear? _gameClearUI;
    public List<Text> _multipleTexts = [];

    private readonly float[] _multipliers = [2f, 3f, 5f, 3f, 2f];
    private UIGameClearButtonModule? _clearButtonModule;
    private Slider? _rouletteSlider;
    private float _itemMax;
    private Text? _previousText;
    private Tween? _rouletteTween;

    /// <summary>The multiplier now under the slider.</summary>
    public static event Action<float> OnUpdateMultiplier
    {
        // The handlers live in a GameStatics slot, not in this component, so a listener can
        // subscribe without holding a roulette.
        add => GameStatics.Slot<Multiplier>().Updated += value;
        remove => GameStatics.Slot<Multiplier>().Updated -= value;
    }

    protected override void OnCreate()
    {
        _rouletteSlider = GetComponent<Slider>();
        _clearButtonModule = _gameClearUI?.GetComponent<UIGameClearButtonModule>();
        // Read once here; without a slider it stays 0 and StartRoulette returns before using it.
        _itemMax = _rouletteSlider?.MaxValue ?? 0f;
    }

    protected override void OnEnable()
    {
        if (_gameClearUI is not null)
        {
            _gameClearUI.OnPlayAnimationComplete += StartRoulette;
            _gameClearUI.OnClosed += ResetRoulette;
        }
        if (_clearButtonModule is not null)
        {
            _clearButtonModule.OnRoulettePause += PauseRoulette;
        }
    }

    protected override void OnDisable()
    {
        _rouletteSlider?.SetValueWithoutNotify(0f);
        _rouletteTween?.Kill();
        _rouletteTween = null;
        if (_gameClearUI is not null)
        {
            _gameClearUI.OnPlayAnimationComplete -= StartRoulette;
            _gameClearUI.OnClosed -= ResetRoulette;
        }
        if (_clearButtonModule is not null)
        {
            _clearButtonModule.OnRoulettePause -= PauseRoulette;
        }
    }

    /// <summary>From 0 to the maximum in a second and back, without end.</summary>
    public void StartRoulette()
    {
        if (_rouletteSlider is not { } slider)
        {
            return;
        }
        // A second start must end the earlier sweep, or two tweens would write the slider in turn.
        _rouletteTween?.Kill();
        slider.Value = 0f;
        // Linear easing gives equal segments equal time: with a maximum of 5, each takes 0.2 s per
        // pass.
        _rouletteTween = Scene.Tweens.To(() => slider.Value, UpdateSliderValue, _itemMax, 1f, Node)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>
    /// Paused rather than killed, so slider and enlarged label stay on the claimed segment.
    /// </summary>
    public void PauseRoulette() => _rouletteTween?.Pause();

    public void ResetRoulette()
    {
        _rouletteTween?.Kill();
        _rouletteTween = null;
        ResetRouletteSlider();
        ResetTextScales();
    }

    public void ResetRouletteSlider() => _rouletteSlider?.SetValueWithoutNotify(0f);

    public void ResetTextScales()
    {
        foreach (var text in _multipleTexts)
        {
            text.Transform.LocalScale = Vector3.One;
        }
        // Without this, a restart on the same label would match in UpdateTextScale and leave it at
        // normal size.
        _previousText = null;
    }

    /// <summary>Each whole step of the value is one segment; the maximum itself lies past the last and announces nothing.</summary>
    public void UpdateSliderValue(float value)
    {
        if (_rouletteSlider is not { } slider)
        {
            return;
        }
        slider.Value = value;
        // A value of 2.6 gives index 2 and announces 5; 3.0 already gives index 3 and announces 3.
        var index = (int)MathF.Floor(value);
        if (index >= 0 && index < _multipliers.Length)
        {
            // Raised on every step, even within one segment, so listeners must filter repeats
            // themselves.
            GameStatics.Slot<Multiplier>().Updated?.Invoke(_multipliers[index]);
            UpdateTextScale(index);
        }
    }

    public void UpdateTextScale(int index)
    {
        // Labels may be fewer than multipliers; a negative index is not caught here, so callers
        // must exclude it.
        if (index >= _multipleTexts.Count)
        {
            return;
        }
        var label = _multipleTexts[index];
        if (label == _previousText)
        {
            return;
        }
        // Must run before _previousText is replaced, or the old label would stay enlarged.
        ResetPreviousTextScale();
        AnimateCurrentTextScale(label);
        _previousText = label;
    }

    public void ResetPreviousTextScale()
    {
        if (_previousText is not null)
        {
            _previousText.Transform.LocalScale = Vector3.One;
        }
    }

    public static void AnimateCurrentTextScale(Text text) => text.Transform.LocalScale = EnlargedScale;

    private sealed class Multiplier
    {
        public Action<float>? Updated;
    }
}
