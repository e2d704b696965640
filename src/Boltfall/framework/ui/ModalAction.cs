/*
 * Animates a modal's scale, tilt and opacity together in one sequence. TweenSet must come first:
 * it records the resting scale and hides the screen, and PlayTween and CloseTween then work from
 * that record. Appended steps follow one another, while inserted ones start at their own time
 * beside them.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Norvale_UI;

/// <summary>Grows the screen from nothing with a wobble and a fade; shrinks it away again.</summary>
public sealed class ModalAction : ITweenAction
{
    /// <summary>
    /// The length of the opening's scale steps: 0.3 + 0.09 + 0.09 + 0.12 seconds.
    /// </summary>
    public const float AnimationDuration = 0.6f;

    private const float Overshoot = 1.2f;

    private Transform? _transform;
    private Vector3 _originScale;
    private CanvasGroup? _canvasGroup;

    public void TweenSet(Transform t)
    {
        _transform = t;
        // Read before the scale is set to zero, so the screen must be at its full size when this
        // is called.
        _originScale = t.LocalScale;
        t.LocalScale = Vector3.Zero;
        _canvasGroup = ScreenMotion.GroupOf(t);
        _canvasGroup.Alpha = 0f;
    }

    public void PlayTween(Action? complete)
    {
        var (t, group) = Started();
        var origin = _originScale;
        ScreenMotion.Sequence(t)
            .Append(t.ScaleTo(origin * 1.05f, 0.3f).SetEase(Ease.OutBack, Overshoot))
            .Append(t.ScaleTo(origin * 0.98f, 0.09f).SetEase(Ease.InSine))
            .Append(t.ScaleTo(origin * 1.02f, 0.09f).SetEase(Ease.OutSine))
            .Append(t.ScaleTo(origin, 0.12f).SetEase(Ease.InOutSine))
            .Insert(0f, t.LocalRotateTo(2f, 0.18f).SetEase(Ease.OutQuad))
            .Insert(0.18f, t.LocalRotateTo(0f, 0.18f).SetEase(Ease.InOutSine))
            .Insert(0f, group.FadeTo(1f, 0.3f).SetEase(Ease.OutQuad))
            .OnComplete(() => complete?.Invoke());
    }

    /// <summary>
    /// The scale steps take 0.504 seconds, but the fade runs from 0.18 to 0.3, so the screen is
    /// already transparent for the rest of the shrinking.
    /// </summary>
    public void CloseTween(Action? complete)
    {
        var (t, group) = Started();
        var origin = _originScale;
        ScreenMotion.Sequence(t)
            .Append(t.ScaleTo(origin * 1.02f, 0.06f).SetEase(Ease.OutSine))
            .Append(t.ScaleTo(origin * 0.98f, 0.072f).SetEase(Ease.OutSine))
            .Append(t.ScaleTo(origin * 1.05f, 0.072f).SetEase(Ease.InSine))
            .Append(t.ScaleTo(Vector3.Zero, 0.3f).SetEase(Ease.InBack, Overshoot))
            .Insert(0f, t.LocalRotateTo(2f, 0.12f).SetEase(Ease.OutQuad))
            .Insert(0.18f, t.LocalRotateTo(0f, 0.12f).SetEase(Ease.InOutSine))
            .Insert(0.18f, group.FadeTo(0f, 0.12f).SetEase(Ease.InQuad))
            .OnComplete(() =>
            {
                // Puts the full size back before the callback, since the next TweenSet would
                // otherwise record a scale of zero as the resting one.
                t.LocalScale = origin;
                complete?.Invoke();
            });
    }

    /// <summary>
    /// TweenSet sets both fields, so checking the transform is enough to vouch for the group.
    /// </summary>
    private (Transform, CanvasGroup) Started() =>
        (_transform ?? throw new InvalidOperationException("TweenSet must run before the modal plays."), _canvasGroup!);
}
