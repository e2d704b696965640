using Boltfall.Engine.Animation;
using Boltfall.Engine.Core;
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

/// <summary>
/// The boot's splash cat: at its animation's lift event the logo comes to the front and the cat rises, then it swings
/// gently from side to side along a shallow arc for as long as the boot shows.
/// </summary>
public sealed class LoadingCat : Component
{
    public string eventName = "lift";

    public SkeletonGraphic? skeletonGraphic;

    public Node? logo;

    public float swingWidth = 100f;

    public float swingDuration = 3f;

    private Vector3[]? _swingPath;
    private Tween? _swingTween;

    protected override void OnEnable()
    {
        if (skeletonGraphic?.SkeletonData is not null)
        {
            skeletonGraphic.AnimationState.Event += OnAnimationEvent;
        }
    }

    protected override void OnDisable()
    {
        if (skeletonGraphic?.SkeletonData is not null)
        {
            skeletonGraphic.AnimationState.Event -= OnAnimationEvent;
        }
        _swingTween?.Kill();
        _swingTween = null;
        _swingPath = null;
    }

    /// <summary>The five points of the arc around where the cat stands: ends at ±swingWidth, 20 lower in the middle.</summary>
    public static Vector3[] SwingPath(Vector3 center, float swingWidth)
    {
        var path = new Vector3[5];
        for (var i = 0; i < path.Length; i++)
        {
            var t = 0.25f * i;
            path[i] = new Vector3(center.X + Math.Clamp(t, 0f, 1f) * 2f * swingWidth - swingWidth, center.Y - 20f * MathF.Abs(MathF.Sin(MathF.PI * t)), center.Z);
        }
        return path;
    }

    private void OnAnimationEvent(TrackEntry entry, AnimationEvent animationEvent)
    {
        if (animationEvent.Data.Name != eventName)
        {
            return;
        }
        logo?.SetAsLastSibling();
        Transform.LocalMoveYTo(360f, 0.2f).SetEase(Ease.InQuad).OnComplete(StartSwing);
    }

    private void StartSwing()
    {
        if (skeletonGraphic is null)
        {
            return;
        }
        _swingPath = SwingPath(skeletonGraphic.Transform.LocalPosition, swingWidth);
        _swingTween = skeletonGraphic.Transform.LocalPathTo(_swingPath, swingDuration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
