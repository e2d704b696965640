using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;

/// <summary>A frame over the screw whose door slides up out of its opening to open and drops back, with a bounce, to shut.</summary>
public sealed class GimmickShutterBehavior : GimmickBehaviorPhysics
{
    /// <summary>The door's local height when open and when shut, in its root's units.</summary>
    public const float TargetY = 2.5f;
    public const float TargetYZero = 0f;
    public const float SlideDuration = 0.2f;

    /// <summary>The sliding door.</summary>
    public SpriteRenderer? Shutter { get; init; }

    public SpriteRenderer? Frame { get; init; }

    /// <summary>The frame's opening: the door shows only inside it.</summary>
    public SpriteMask? Opening { get; init; }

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
        if (Opening is not null)
        {
            Opening.FrontSortingOrder = order;
            Opening.BackSortingOrder = order - 1;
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
