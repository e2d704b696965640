namespace Boltfall.Engine.Animation;

/// <summary>A keyed property of one bone, combined with the bone's setup pose.</summary>
public abstract class BoneTimeline<T> : CurveTimeline<T>
{
    private protected BoneTimeline(AnimationClip clip, BoneData bone, Func<T, T, float, T> lerp) : base(clip, lerp) => Bone = bone;

    public BoneData Bone { get; }

    internal sealed override void Apply(Skeleton skeleton, float time)
    {
        if (TryEvaluate(time, out var value))
        {
            Pose(skeleton.Bones[Bone.Index], value);
        }
    }

    /// <summary>Sets the bone's property from the keyed value and the setup pose in <see cref="Bone"/>.</summary>
    private protected abstract void Pose(Bone bone, T value);
}
