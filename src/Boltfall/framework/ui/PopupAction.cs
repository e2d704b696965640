/*
 * Animates a popup's position, tilt and opacity together in one sequence. TweenSet must come
 * first: it records the resting position and moves the screen below the frame, and PlayTween and
 * CloseTween then work from that record. The moves are appended one after another, while tilt and
 * fade are inserted at fixed times beside them.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Norvale_UI;

/// <summary>Slides the screen up from below the frame with a settling bounce; drops it out again.</summary>
public sealed class PopupAction : ITweenAction
{
    public const float AnimationDuration = 0.8f;

    private static float ScreenHeight => ReferenceFrame.Height;

    private Transform? _transform;
    private Vector3 _originPosition;
    private CanvasGroup? _canvasGroup;

    public void TweenSet(Transform t)
    {
        _transform = t;
        // Read before the screen is moved away, so the screen must be at its resting place when
        // this is called.
        _originPosition = t.LocalPosition;
        // The start is at x 0 whatever the resting x, so a screen that rests off centre also moves
        // sideways as it rises.
        t.LocalPosition = new Vector3(0f, -ScreenHeight, 0f);
        t.LocalRotation = -2f;
        _canvasGroup = ScreenMotion.GroupOf(t);
        _canvasGroup.Alpha = 0f;
    }

    public void PlayTween(Action? complete)
    {
        var (t, group) = Started();
        // The bounce is measured from the resting height and halves at each swing: 10 above, 5
        // below, 2.5 above, then exact. With the 0.3 second slide the moves take 0.62 seconds.
        var originY = _originPosition.Y;
        ScreenMotion.Sequence(t)
            .Append(t.LocalMoveTo(_originPosition, 0.3f).SetEase(Ease.Linear))
            .Append(t.LocalMoveYTo(originY + 10f, 0.08f).SetEase(Ease.OutQuad))
            .Append(t.LocalMoveYTo(originY - 5f, 0.08f).SetEase(Ease.OutQuad))
            .Append(t.LocalMoveYTo(originY + 2.5f, 0.08f).SetEase(Ease.OutQuad))
            .Append(t.LocalMoveYTo(originY, 0.08f).SetEase(Ease.OutQuad))
            .Insert(0f, t.LocalRotateTo(1f, 0.1f).SetEase(Ease.OutSine))
            .Insert(0.1f, t.LocalRotateTo(-0.5f, 0.1f).SetEase(Ease.OutSine))
            .Insert(0.2f, t.LocalRotateTo(0f, 0.1f).SetEase(Ease.OutSine))
            .Insert(0f, group.FadeTo(1f, 0.3f).SetEase(Ease.OutQuad))
            .OnComplete(() => complete?.Invoke());
    }

    /// <summary>
    /// The moves and the fade end at 0.4 seconds, but the second tilt runs from 0.2 to 0.5, so the
    /// callback comes only after 0.5 seconds.
    /// </summary>
    public void CloseTween(Action? complete)
    {
        var (t, group) = Started();
        var origin = _originPosition;
        ScreenMotion.Sequence(t)
            .Append(t.LocalMoveYTo(origin.Y + 50f, 0.2f).SetEase(Ease.OutQuad))
            .Append(t.LocalMoveYTo(-ScreenHeight, 0.2f).SetEase(Ease.InQuad))
            .Insert(0f, t.LocalRotateTo(2f, 0.2f).SetEase(Ease.OutQuad))
            .Insert(0.2f, t.LocalRotateTo(-2f, 0.3f).SetEase(Ease.InQuad))
            .Insert(0.2f, group.FadeTo(0f, 0.2f).SetEase(Ease.InQuad))
            .OnComplete(() =>
            {
                // Puts the resting position back before the callback, since the next TweenSet
                // would otherwise record the place below the frame as the resting one.
                t.LocalPosition = origin;
                complete?.Invoke();
            });
    }

    /// <summary>
    /// TweenSet sets the transform and the group together, so the one check covers both.
    /// </summary>
    private (Transform, CanvasGroup) Started() =>
        (_transform ?? throw new InvalidOperationException("TweenSet must run before the popup plays."), _canvasGroup!);
}
