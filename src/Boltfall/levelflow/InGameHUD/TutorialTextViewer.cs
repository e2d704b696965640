using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

/// <summary>
/// The caption over the item bar from a level's start to its clear, on the first levels and on each level that brings a
/// new gimmick: levels 1 and 2 in big white letters in their own looks, the others in the caption's own look. It fades
/// in and out; a level without a caption fades the last one away at its start.
/// </summary>
public sealed class TutorialTextViewer : Component
{
    public const float FadeDuration = 0.3f;

    /// <summary>The first two levels' size.</summary>
    public const float TutorialFontSize = 120f;

    public TextMaterial? Level1Material;
    public TextMaterial? Level2Material;

    private readonly Dictionary<int, string> _tutorialData = new()
    {
        [1] = "tutorial_start_control",
        [2] = "tutorial_start_box",
        [7] = "tutorial_star",
        [30] = "tutorial_rope",
        [41] = "tutorial_ice",
        [56] = "tutorial_shutter",
        [71] = "tutorial_bomb",
        [86] = "tutorial_chain",
        [101] = "tutorial_key",
    };

    private Text? _textTutorial;
    private Localize_Text? _textLocalize;
    private float _originFontSize;
    private Color _originColor;
    private TextMaterial _originMaterial = TextMaterial.Plain;
    private Tween? _currentFadeTween;

    protected override void OnCreate()
    {
        _textTutorial = Node.GetComponentInChildren<Text>(includeInactive: true);
        _textLocalize = Node.GetComponentInChildren<Localize_Text>(includeInactive: true);
        if (_textTutorial is null)
        {
            Log.Error("{Text:l}", "The tutorial caption has no text.");
            return;
        }
        // Colours are premultiplied: the hue is kept before the alpha goes to 0, as a clear colour holds none.
        (_originFontSize, _originColor, _originMaterial) = (_textTutorial.FontSize, _textTutorial.Color, _textTutorial.Material);
        _textTutorial.Color = Color.Transparent;
        _textTutorial.Node.SetActive(false);
    }

    protected override void OnEnable()
    {
        GameEvents.OnGameStarted += OnTutorialTextUpdate;
        GameEvents.OnGameClear += HideTutorialText;
    }

    protected override void OnDisable()
    {
        GameEvents.OnGameStarted -= OnTutorialTextUpdate;
        GameEvents.OnGameClear -= HideTutorialText;
        KillFade();
    }

    public void OnTutorialTextUpdate()
    {
        if (_tutorialData.TryGetValue(Data.Player?.Level.Value ?? 1, out var key))
        {
            ShowTutorialText(key);
        }
        else
        {
            HideTutorialText();
        }
    }

    public void ShowTutorialText(string key)
    {
        KillFade();
        if (_textTutorial is not { } text)
        {
            return;
        }
        var level = Data.Player?.Level.Value ?? 1;
        Color hue;
        if (level is 1 or 2)
        {
            hue = Color.White;
            text.FontSize = TutorialFontSize;
            text.Material = (level == 1 ? Level1Material : Level2Material) ?? _originMaterial;
        }
        else
        {
            hue = _originColor;
            text.Material = _originMaterial;
            text.FontSize = _originFontSize;
        }
        // The new look comes in at the alpha the caption has, so a caption still fading out turns and fades in again.
        text.Color = hue.WithAlpha(text.Color.A / 255f);
        text.Node.SetActive(true);
        _textLocalize?.ManualLocalizeMessage(key);
        _currentFadeTween = text.FadeTo(hue, 1f, FadeDuration);
    }

    public void HideTutorialText()
    {
        KillFade();
        if (_textTutorial is not { Node.ActiveSelf: true } text)
        {
            return;
        }
        _currentFadeTween = text.FadeTo(0f, FadeDuration).OnComplete(() =>
        {
            text.Node.SetActive(false);
            _currentFadeTween = null;
        });
    }

    private void KillFade()
    {
        _currentFadeTween?.Kill();
        _currentFadeTween = null;
    }
}
