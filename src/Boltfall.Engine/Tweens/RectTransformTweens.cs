using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tweens;

/// <summary>
/// Tweens of a UI rect's layout, run by the runner of the node's scene and bound to the node. The x-only move reads
/// y every frame, so a y tween may run beside it.
/// </summary>
public static class RectTransformTweens
{
    public static Tween AnchorPosTo(this RectTransform rect, Vector2 position, float duration) =>
        TransformTweens.RunnerOf(rect).To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, position, duration, rect.Node);

    public static Tween AnchorPosXTo(this RectTransform rect, float x, float duration) =>
        TransformTweens.RunnerOf(rect).To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, x, duration, rect.Node);

    public static Tween PivotTo(this RectTransform rect, Vector2 pivot, float duration) =>
        TransformTweens.RunnerOf(rect).To(() => rect.Pivot, p => rect.Pivot = p, pivot, duration, rect.Node);

    public static Tween AnchorMinTo(this RectTransform rect, Vector2 anchor, float duration) =>
        TransformTweens.RunnerOf(rect).To(() => rect.AnchorMin, a => rect.AnchorMin = a, anchor, duration, rect.Node);

    public static Tween AnchorMaxTo(this RectTransform rect, Vector2 anchor, float duration) =>
        TransformTweens.RunnerOf(rect).To(() => rect.AnchorMax, a => rect.AnchorMax = a, anchor, duration, rect.Node);
}
