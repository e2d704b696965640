/*
 * Scales the node down on pointer down and tweens it back on pointer up. Both work from the
 * resting scale that OnCreate records, and every path that moves the scale or shuts the component
 * down first kills the running release tween, so that no old tween writes over the new scale.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Norvale_UI;

/// <summary>Press feedback: the click sound and a small squeeze on press, a quick spring back on release.</summary>
public sealed class ButtonPress : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float ReleaseDuration = 0.1f;

    public float onClickSize = 0.95f;

    private Vector3 _defaultScale = Vector3.One;
    private Tween? _scaleTween;

    /// <summary>While false, presses and releases do nothing.</summary>
    public bool IsEnable { get; set; } = true;

    protected override void OnCreate() => _defaultScale = Transform.LocalScale;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsEnable || IsDestroyed)
        {
            return;
        }
        Sfx.Play(SFXLibrarySounds.SFXInGameClick);
        KillTween();
        // Taken from the resting scale, not the current one, so a press during the spring back
        // gives 0.95 of full size again and quick taps do not shrink the button further.
        Transform.LocalScale = _defaultScale * onClickSize;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsEnable || IsDestroyed)
        {
            return;
        }
        KillTween();
        _scaleTween = Transform.ScaleTo(_defaultScale, ReleaseDuration).OnKill(() => _scaleTween = null);
    }

    /// <summary>
    /// Jumps to the resting scale without a tween, even while IsEnable is false.
    /// </summary>
    public void ResetScale()
    {
        if (IsDestroyed)
        {
            return;
        }
        KillTween();
        Transform.LocalScale = _defaultScale;
    }

    protected override void OnDisable() => KillTween();

    protected override void OnDestroy() => KillTween();

    private void KillTween() => _scaleTween?.Kill();
}
