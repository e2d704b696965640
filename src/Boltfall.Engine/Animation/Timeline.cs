namespace Boltfall.Engine.Animation;

/// <summary>One keyed property of a bone or slot within a clip.</summary>
public abstract class Timeline
{
    private protected Timeline(AnimationClip clip) => Clip = clip;

    public AnimationClip Clip { get; }

    /// <summary>Poses the skeleton's property as it is at <paramref name="time"/> seconds of the clip.</summary>
    internal abstract void Apply(Skeleton skeleton, float time);
}
