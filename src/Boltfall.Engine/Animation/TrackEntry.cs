namespace Boltfall.Engine.Animation;

/// <summary>
/// A clip playing, or queued to play, on one track of an <see cref="AnimationState"/>. Its notices go to
/// its own listeners first, then to the state's: <see cref="Start"/> when it becomes the track's current
/// entry, <see cref="Event"/> each time playback passes a timed event, <see cref="Complete"/> at the end of
/// each loop (or once at the end of a clip that does not loop), <see cref="Interrupt"/> when another entry
/// replaces it and <see cref="End"/> when it will never be applied again (replaced or cleared). A clip that
/// does not loop holds its last pose after completing until something replaces it.
/// </summary>
public sealed class TrackEntry : AnimationNotifier
{
    private float _timeScale = 1f;

    internal TrackEntry(AnimationState state, int trackIndex, AnimationClip animation, bool loop)
    {
        State = state;
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    public AnimationState State { get; }

    public int TrackIndex { get; }

    public AnimationClip Animation { get; }

    public bool Loop { get; set; }

    /// <summary>Multiplies the state's time scale for this entry; 2 plays twice as fast.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _timeScale = value;
        }
    }

    /// <summary>
    /// For a queued entry, the track time of the entry before it at which this one starts. An entry that
    /// waits on an empty track starts with a negative <see cref="TrackTime"/> instead.
    /// </summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds played, after both time scales; negative while waiting to start.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>Where in the clip the entry is: the track time wrapped by loops, or held at the clip's end.</summary>
    public float AnimationTime
    {
        get
        {
            var duration = Animation.Duration;
            var time = Math.Max(TrackTime, 0f);
            return Loop && duration > 0f ? time % duration : Math.Min(time, duration);
        }
    }

    /// <summary>True once the clip has played to its end at least once.</summary>
    public bool IsComplete => TrackTime >= Animation.Duration;

    /// <summary>The entry queued to follow this one, if any.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>True once the entry was replaced or cleared (its <see cref="End"/> follows), or dropped from the queue unplayed.</summary>
    public bool IsEnded { get; internal set; }

    /// <summary>The track time up to which notices have been raised; below zero before any.</summary>
    internal float Notified { get; set; } = -1f;

    /// <summary>The track time at which the entry ends its present pass; where an entry queued with no delay starts.</summary>
    internal float NextCompletion()
    {
        var duration = Animation.Duration;
        if (!Loop || duration <= 0f)
        {
            return Math.Max(duration, TrackTime);
        }
        var time = Math.Max(TrackTime, 0f);
        return (MathF.Floor(time / duration) + 1f) * duration;
    }

    /// <summary>Tells the entry's own listeners, then the state's.</summary>
    internal void Deliver(Notice notice, AnimationEvent? animationEvent)
    {
        Notify(notice, this, animationEvent);
        State.Deliver(notice, this, animationEvent);
    }

    public override string ToString() => $"{TrackIndex}: {Animation.Name}";
}
