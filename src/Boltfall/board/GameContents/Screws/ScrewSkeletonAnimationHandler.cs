/*
 * Starts one clip at a time on track 0: the state and the star flag pick its name, and the state
 * alone decides looping and speed. CurrentState changes only after a clip has been set, so a
 * failed name lookup logs an error and leaves the previous state standing.
 */
using Boltfall.Engine.Animation;

/// <summary>Plays the screw's skeleton states, each at its own speed.</summary>
public sealed class ScrewSkeletonAnimationHandler(SkeletonAnimation skeleton, ScrewAnimationDataSO animationData, bool hasStar, Action<string> logError)
{
    public ScrewAnimationState CurrentState { get; private set; }

    public void PlayAnimation(ScrewAnimationState state, bool isControlTimeScale = false)
    {
        if (animationData.Get(state, hasStar) is not { } name)
        {
            logError("Animation Name is Null.");
            return;
        }
        var loop = state is ScrewAnimationState.IdleYes or ScrewAnimationState.IdleNo or ScrewAnimationState.In or ScrewAnimationState.BombImpend;
        var entry = skeleton.AnimationState.SetAnimation(0, name, loop);
        ApplyTimeScale(entry, state, isControlTimeScale);
        CurrentState = state;
    }

    /// <summary>
    /// The control flag overrides the per-state speeds with 1. Otherwise the two idle-like states
    /// draw a new random scale on each call.
    /// </summary>
    public static void ApplyTimeScale(TrackEntry entry, ScrewAnimationState state, bool isControlTimeScale) =>
        entry.TimeScale = isControlTimeScale ? 1f : state switch
        {
            ScrewAnimationState.IdleYes or ScrewAnimationState.BombImpend => ScrewAnimationConfig.TimeScale.GetRandomIdleTimeScale(),
            ScrewAnimationState.Pull => ScrewAnimationConfig.TimeScale.Pull,
            ScrewAnimationState.Put => ScrewAnimationConfig.TimeScale.Put,
            _ => 1f,
        };

    public void SetPhysicsInheritance(bool isPut) => skeleton.PhysicsPositionInheritanceFactor =
        isPut ? ScrewAnimationConfig.Physics.PutInheritFactor : ScrewAnimationConfig.Physics.DefaultInheritFactor;

    /// <summary>
    /// Acts on whatever clip is on track 0, without checking that it is the pull; an empty track is
    /// left alone.
    /// </summary>
    public void ResetPullTimeScale()
    {
        if (skeleton.AnimationState.GetCurrent(0) is { } entry)
        {
            entry.TimeScale = 1f;
        }
    }
}
