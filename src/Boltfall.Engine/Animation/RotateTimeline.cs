using Boltfall.Engine.Tweens;

namespace Boltfall.Engine.Animation;

/// <summary>Turns a bone: each key is degrees added to the bone's setup rotation.</summary>
public sealed class RotateTimeline : BoneTimeline<float>
{
    internal RotateTimeline(AnimationClip clip, BoneData bone) : base(clip, bone, TweenMath.Lerp) { }

    private protected override void Pose(Bone bone, float value) => bone.Rotation = Bone.Rotation + value;
}
