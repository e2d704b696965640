/*
 * Plays one timed sequence when the screen has opened and closes the screen from within it.
 * Creation records the elements' colours; OnOpenComplete then makes them transparent, resets scale
 * and rotation, and has the Add methods place their tweens on the shared _tweenSequence. Those
 * methods need the sequence to exist, so CreateTweenSequence makes it first. OnCloseComplete stops
 * the particles and kills what is left of the sequence.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

/// <summary>
/// The hard-level announcement: a turning burst, the hard icon and its text fade and scale in, sparks fly, and the
/// screen closes itself when the burst has faded out again, 2.45 s after it opened.
/// </summary>
public sealed class UIHardEffective : UI_Base
{
    /// <summary>
    /// Seconds for a fade in either direction: the fade out uses it too, which puts the close at
    /// 2.1 + 0.35 = 2.45 s.
    /// </summary>
    private const float FadeIn = 0.35f;
    /// <summary>
    /// Seconds the icon and the text take to settle from scale 1.2 down to 1.
    /// </summary>
    private const float Grow = 0.6f;
    private const float TextAt = 0.5f;
    private const float FadeOutAt = 2.1f;

    public Image? _imgHardEffective;
    public Image? _imgHardIcon;
    public Text? _textDescription;
    public ParticleGraphic? _effectParticle;

    private Sequence? _tweenSequence;
    private Color _burstOpaque = Color.White;
    private Color _iconOpaque = Color.White;
    private Color _textOpaque = Color.White;

    protected override void OnCreate()
    {
        base.OnCreate();
        _burstOpaque = _imgHardEffective?.Color ?? Color.White;
        _iconOpaque = _imgHardIcon?.Color ?? Color.White;
        _textOpaque = _textDescription?.Color ?? Color.White;
    }

    public override void OnOpenComplete()
    {
        InitializeUIElements();
        CreateTweenSequence();
        _effectParticle?.Play();
    }

    public void InitializeUIElements()
    {
        foreach (var graphic in new Graphic?[] { _imgHardEffective, _imgHardIcon, _textDescription })
        {
            graphic?.Color = Color.Transparent;
        }
        _imgHardIcon?.Transform.LocalScale = new Vector3(1.2f);
        _textDescription?.Transform.LocalScale = new Vector3(1.2f);
        _imgHardEffective?.Transform.LocalRotation = 0f;
    }

    public void CreateTweenSequence()
    {
        _tweenSequence?.Kill();
        _tweenSequence = Scene.Tweens.Sequence(Node);
        AddRotationTweenWithFadeIn();
        AddIconFadeInAndScale();
        AddTextFadeInAndScale();
        AddFadeOutSequence();
    }

    public void AddRotationTweenWithFadeIn()
    {
        if (_imgHardEffective is not { } burst)
        {
            return;
        }
        // The turn takes 3 s, 30 degrees a second, and so outlasts the close at 2.45 s: the burst
        // is still turning while it fades out.
        _tweenSequence!.Insert(0f, burst.Transform.LocalRotateTo(90f, 3f).SetEase(Ease.Linear))
            .Insert(0f, Fade(burst, _burstOpaque, 1f, FadeIn));
    }

    public void AddIconFadeInAndScale()
    {
        if (_imgHardIcon is { } icon)
        {
            _tweenSequence!.Insert(0f, Fade(icon, _iconOpaque, 1f, FadeIn)).Insert(0f, icon.Transform.ScaleTo(1f, Grow));
        }
    }

    public void AddTextFadeInAndScale()
    {
        if (_textDescription is { } text)
        {
            _tweenSequence!.Insert(TextAt, Fade(text, _textOpaque, 1f, FadeIn)).Insert(TextAt, text.Transform.ScaleTo(1f, Grow));
        }
    }

    /// <summary>Everything fades out from 2.1 s; the burst's fade ends the screen.</summary>
    public void AddFadeOutSequence()
    {
        var sequence = _tweenSequence!;
        if (_imgHardIcon is { } icon)
        {
            sequence.Insert(FadeOutAt, Fade(icon, _iconOpaque, 0f, FadeIn));
        }
        if (_textDescription is { } text)
        {
            sequence.Insert(FadeOutAt, Fade(text, _textOpaque, 0f, FadeIn));
        }
        if (_imgHardEffective is { } burst)
        {
            // Close hangs on this fade and not on the end of the sequence, which the 3 s turn
            // would delay.
            sequence.Insert(FadeOutAt, Fade(burst, _burstOpaque, 0f, FadeIn).OnComplete(Close));
        }
        else
        {
            sequence.InsertCallback(FadeOutAt + FadeIn, Close);
        }
    }

    public override void OnCloseComplete()
    {
        if (_effectParticle is { IsPlaying: true } particle)
        {
            particle.Stop();
        }
        _tweenSequence?.Kill();
        _tweenSequence = null;
        base.OnCloseComplete();
    }

    /// <summary>
    /// The getter gives alpha as a share of the recorded one: with 200 recorded, a current 100
    /// reads as 0.5. Math.Max avoids a division by zero when the recorded alpha is 0.
    /// </summary>
    private Tween Fade(Graphic graphic, Color opaque, float alpha, float duration) =>
        Scene.Tweens.To(() => graphic.Color.A / Math.Max(1f, opaque.A), a => graphic.Color = opaque * a, alpha, duration, graphic.Node);
}
