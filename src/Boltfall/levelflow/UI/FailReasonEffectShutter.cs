using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;

/// <summary>
/// The shutter of the continue screen: the door slides open, stays, slams shut with a squash of the whole shutter,
/// stays shut, and again, without end.
/// </summary>
public sealed class FailReasonEffectShutter : FailReasonEffectBase
{
    public const float ClosedPositionY = 0f;
    public const float OpenPositionY = 340f;
    public const float SlideDuration = 0.25f;
    public const float HoldDuration = 2f;

    public Image? _shutterRoot;

    public Image? _shutterDoor;

    private Tween? _shutterTween;
    private Tween? _squashTween;

    public override void OnOpenCompletedModal()
    {
        KillTweens();
        if (_shutterDoor is not { } door)
        {
            return;
        }
        var rect = door.RectTransform;
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = ClosedPositionY };
        _shutterTween = Scene.Tweens.Sequence(door.Node)
            .Append(SlideDoor(rect, OpenPositionY).SetEase(Ease.OutQuad))
            .AppendInterval(HoldDuration)
            .Append(SlideDoor(rect, ClosedPositionY).SetEase(Ease.InQuad))
            .AppendCallback(Squash)
            .AppendInterval(HoldDuration)
            .SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDeactivation()
    {
        base.OnDeactivation();
        KillTweens();
    }

    private Tween SlideDoor(Boltfall.Engine.Core.RectTransform rect, float y) =>
        Scene.Tweens.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, y, SlideDuration, rect.Node);

    /// <summary>The shutter gives a little as the door lands, then springs back to the door's scale.</summary>
    private void Squash()
    {
        if (_shutterRoot is not { } root || _shutterDoor is not { } door)
        {
            return;
        }
        var shutter = root.Transform;
        var scale = door.Transform.LocalScale;
        _squashTween?.Kill();
        _squashTween = Scene.Tweens.Sequence(root.Node)
            .Append(shutter.ScaleXTo(scale.X + 0.06f, 0.04f))
            .Join(shutter.ScaleYTo(scale.Y - 0.08f, 0.04f))
            .Append(shutter.ScaleTo(scale, 0.05f));
    }

    /// <summary>A squash cut short is finished, so the next opening does not start from a squeezed shutter.</summary>
    private void KillTweens()
    {
        _shutterTween?.Kill();
        _shutterTween = null;
        _squashTween?.Kill(complete: true);
        _squashTween = null;
    }
}
