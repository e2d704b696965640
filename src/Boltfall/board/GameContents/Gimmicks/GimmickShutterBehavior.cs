using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;

/// <summary>
/// A steel ring over the screw with a door under it: opening, the door slides up until only its lower edge is
/// tucked under the ring; shutting, it drops back over the screw with a bounce.
/// </summary>
public sealed class GimmickShutterBehavior : GimmickBehaviorPhysics
{
    /// <summary>The door's local height when open and when shut, in its root's units.</summary>
    public const float TargetY = 2.5f;
    public const float TargetYZero = 0f;
    public const float SlideDuration = 0.2f;

    /// <summary>The sliding door.</summary>
    public SpriteRenderer? Shutter { get; init; }

    /// <summary>The ring, drawn over the door.</summary>
    public SpriteRenderer? Frame { get; init; }

    public void SetupShutterOff()
    {
        if (Shutter is { } door)
        {
            var position = door.Transform.LocalPosition;
            door.Transform.LocalPosition = new Vector3(position.X, TargetY, position.Z);
        }
    }

    public void ProcessShutterOff() => Shutter?.Transform.LocalMoveYTo(TargetY, SlideDuration).SetEase(Ease.InQuad);

    public void ProcessShutterOn() =>
        Shutter?.Transform.LocalMoveYTo(TargetYZero, SlideDuration).OnComplete(Bounce);

    protected override void InitializeInternal()
    {
        if (Screw is null)
        {
            return;
        }
        var order = Screw.ZOrder + DataDefine.ZOrderGimmickFrontShutter;
        if (Shutter is not null)
        {
            Shutter.SortingOrder = order;
        }
        if (Frame is not null)
        {
            Frame.SortingOrder = order + 1;
        }
    }

    private void Bounce()
    {
        if (IsDestroyed)
        {
            return;
        }
        var scale = Transform.LocalScale;
        Scene.Tweens.Sequence(Node)
            .Append(Transform.ScaleTo(new Vector3(scale.X + 0.03f, scale.Y - 0.04f, scale.Z), 0.04f))
            .Append(Transform.ScaleTo(scale, 0.05f));
    }
}
