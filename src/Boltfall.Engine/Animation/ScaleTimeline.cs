using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Animation;

/// <summary>Scales a bone: each key multiplies the bone's setup scale.</summary>
public sealed class ScaleTimeline : BoneTimeline<Vector2>
{
    internal ScaleTimeline(AnimationClip clip, BoneData bone) : base(clip, bone, TweenMath.Lerp) { }

    private protected override void Pose(Bone bone, Vector2 value) => bone.Scale = Bone.Scale * value;
}
