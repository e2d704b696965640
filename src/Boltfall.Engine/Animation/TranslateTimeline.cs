using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Animation;

/// <summary>Moves a bone: each key is an offset from the bone's setup position.</summary>
public sealed class TranslateTimeline : BoneTimeline<Vector2>
{
    internal TranslateTimeline(AnimationClip clip, BoneData bone) : base(clip, bone, TweenMath.Lerp) { }

    private protected override void Pose(Bone bone, Vector2 value) => bone.Position = Bone.Position + value;
}
