namespace Boltfall.Engine.Animation;

/// <summary>
/// Plays clips of one skeleton on numbered tracks; a higher track's keys win over a lower one's. Each track
/// has a current entry and a queue behind it. <see cref="Update"/> moves time on and raises every notice it
/// passes, in time order, however long the step: events and completes of each pass, and the switch to a
/// queued entry exactly where it is due, with the rest of the step carried into it. A listener may change
/// the state while it is told something: the change is made at once, its own notices follow the one being
/// told (to every listener), and notices of an entry it replaced stop there.
/// </summary>
public sealed class AnimationState(SkeletonData data) : AnimationNotifier
{
    private readonly List<TrackEntry?> _tracks = [];
    private readonly List<(Notice Notice, TrackEntry Entry, AnimationEvent? Event)> _notices = [];
    private int _delivered;
    private bool _delivering;
    private float _timeScale = 1f;

    private enum Progress
    {
        Reached,
        Replan,
        Replaced,
    }

    public SkeletonData Data { get; } = data;

    /// <summary>Multiplies every track's time.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _timeScale = value;
        }
    }

    /// <summary>The current entry of each track, null where a track is empty.</summary>
    public IReadOnlyList<TrackEntry?> Tracks => _tracks;

    public TrackEntry? GetCurrent(int trackIndex) =>
        trackIndex >= 0 && trackIndex < _tracks.Count ? _tracks[trackIndex] : null;

    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop) =>
        SetAnimation(trackIndex, Find(animationName), loop);

    /// <summary>
    /// Plays the clip on the track at once. The entry it replaces is told <see cref="TrackEntry.Interrupt"/>
    /// then <see cref="TrackEntry.End"/>; entries queued behind it are dropped unplayed.
    /// </summary>
    public TrackEntry SetAnimation(int trackIndex, AnimationClip animation, bool loop)
    {
        var entry = NewEntry(trackIndex, animation, loop);
        if (_tracks[trackIndex] is { } previous)
        {
            DropQueue(previous);
        }
        Replace(trackIndex, entry);
        return entry;
    }

    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay) =>
        AddAnimation(trackIndex, Find(animationName), loop, delay);

    /// <summary>
    /// Queues the clip after the track's last entry. A positive delay starts it that many seconds of the
    /// previous entry's time after the previous entry started; zero or less starts it that much before or
    /// after the previous entry ends its pass (the end of its clip, or of the loop it will be in). On an
    /// empty track it plays at once, after waiting the delay when that is positive.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, AnimationClip animation, bool loop, float delay)
    {
        if (!float.IsFinite(delay))
        {
            throw new ArgumentOutOfRangeException(nameof(delay), delay, null);
        }
        var entry = NewEntry(trackIndex, animation, loop);
        var last = _tracks[trackIndex];
        if (last is null)
        {
            entry.TrackTime = -Math.Max(delay, 0f);
            entry.Notified = entry.TrackTime - 1f;
            Replace(trackIndex, entry);
            return entry;
        }
        while (last.Next is not null)
        {
            last = last.Next;
        }
        entry.Delay = delay > 0f ? delay : Math.Max(delay + last.NextCompletion(), 0f);
        last.Next = entry;
        return entry;
    }

    /// <summary>Ends the track's current entry (it is told <see cref="TrackEntry.End"/>) and drops its queue.</summary>
    public void ClearTrack(int trackIndex)
    {
        if (GetCurrent(trackIndex) is not { } current)
        {
            return;
        }
        _tracks[trackIndex] = null;
        DropQueue(current);
        current.IsEnded = true;
        Tell(Notice.End, current);
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Count; i++)
        {
            ClearTrack(i);
        }
    }

    /// <summary>Moves every track on by <paramref name="deltaSeconds"/> (times the time scales) and raises what it passes.</summary>
    public void Update(float deltaSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(deltaSeconds);
        var delta = deltaSeconds * _timeScale;
        for (var i = 0; i < _tracks.Count; i++)
        {
            UpdateTrack(i, delta);
        }
    }

    /// <summary>
    /// Poses the skeleton: what no playing clip keys goes back to its setup pose, then each track applies its
    /// current clip, lowest track first. An entry still waiting to start applies nothing.
    /// </summary>
    public void Apply(Skeleton skeleton)
    {
        if (skeleton.Data != Data)
        {
            throw new ArgumentException($"The skeleton is of '{skeleton.Data.Name}', the state of '{Data.Name}'.", nameof(skeleton));
        }
        skeleton.ResetAnimatedPose();
        foreach (var entry in _tracks)
        {
            if (entry is null || entry.TrackTime < 0f)
            {
                continue;
            }
            var time = entry.AnimationTime;
            var timelines = entry.Animation.Timelines;
            for (var i = 0; i < timelines.Count; i++)
            {
                timelines[i].Apply(skeleton, time);
            }
        }
    }

    internal void Deliver(Notice notice, TrackEntry entry, AnimationEvent? animationEvent) =>
        Notify(notice, entry, animationEvent);

    private AnimationClip Find(string animationName) => Data.FindAnimation(animationName)
        ?? throw new ArgumentException($"Skeleton '{Data.Name}' has no clip '{animationName}'.", nameof(animationName));

    private TrackEntry NewEntry(int trackIndex, AnimationClip animation, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        if (animation.Skeleton != Data)
        {
            throw new ArgumentException($"Clip '{animation.Name}' is of skeleton '{animation.Skeleton.Name}', not '{Data.Name}'.", nameof(animation));
        }
        while (_tracks.Count <= trackIndex)
        {
            _tracks.Add(null);
        }
        return new TrackEntry(this, trackIndex, animation, loop);
    }

    private static void DropQueue(TrackEntry entry)
    {
        for (var next = entry.Next; next is not null; next = next.Next)
        {
            next.IsEnded = true;
        }
        entry.Next = null;
    }

    /// <summary>
    /// Plays the track's entries for <paramref name="delta"/> seconds of state time. When a listener changes
    /// what lies ahead (queues an entry, changes a time scale or the loop flag), the rest of the step is
    /// planned again from where the notice was.
    /// </summary>
    private void UpdateTrack(int trackIndex, float delta)
    {
        var remaining = delta;
        while (_tracks[trackIndex] is { } entry)
        {
            var next = entry.Next;
            var scale = entry.TimeScale;
            var from = entry.TrackTime;
            var target = from + remaining * scale;
            var switching = next is not null && target >= next.Delay;
            var progress = Advance(entry, switching ? Math.Max(next!.Delay, from) : target);
            if (progress == Progress.Replaced)
            {
                return;
            }
            if (scale > 0f)
            {
                remaining = Math.Max(0f, remaining - (entry.TrackTime - from) / scale);
            }
            if (progress == Progress.Replan)
            {
                continue;
            }
            if (!switching)
            {
                return;
            }
            entry.Next = null;
            if (!Replace(trackIndex, next!))
            {
                return;
            }
        }
    }

    /// <summary>
    /// Makes the entry the track's current one: the one it replaces is interrupted and ends, then it starts.
    /// False when a listener put another entry in its place meanwhile.
    /// </summary>
    private bool Replace(int trackIndex, TrackEntry entry)
    {
        var previous = _tracks[trackIndex];
        _tracks[trackIndex] = entry;
        if (previous is not null)
        {
            previous.IsEnded = true;
            Tell(Notice.Interrupt, previous);
            Tell(Notice.End, previous);
        }
        if (_tracks[trackIndex] != entry)
        {
            return false;
        }
        Tell(Notice.Start, entry);
        return _tracks[trackIndex] == entry;
    }

    /// <summary>
    /// Tells a notice now, unless one is being told: then it waits its turn, so every listener hears the
    /// notices in the order they happened.
    /// </summary>
    private void Tell(Notice notice, TrackEntry entry, AnimationEvent? animationEvent = null)
    {
        _notices.Add((notice, entry, animationEvent));
        if (_delivering)
        {
            return;
        }
        _delivering = true;
        try
        {
            while (_delivered < _notices.Count)
            {
                var (next, to, with) = _notices[_delivered++];
                to.Deliver(next, with);
            }
        }
        finally
        {
            // After a listener throws, the notices behind it are still told, with the next one.
            _notices.RemoveRange(0, _delivered);
            _delivered = 0;
            _delivering = false;
        }
    }

    /// <summary>
    /// Raises the notices of the entry's clip from where it was told last up to track time <paramref name="to"/>:
    /// for each pass its events by time, then its completion.
    /// </summary>
    private Progress Advance(TrackEntry entry, float to)
    {
        var from = entry.Notified;
        var plan = (entry.Next, entry.TimeScale, entry.Loop);
        var clip = entry.Animation;
        var duration = clip.Duration;
        if (entry.Loop && duration > 0f)
        {
            for (var pass = Math.Max(0, (int)MathF.Floor(from / duration)); pass * duration <= to; pass++)
            {
                var progress = Pass(entry, pass * duration, from, to, plan);
                if (progress != Progress.Reached)
                {
                    return progress;
                }
            }
        }
        else
        {
            // A clip of no length that loops makes one whole pass each step that moves it on.
            var progress = !entry.Loop ? Pass(entry, 0f, from, to, plan)
                : to > from ? Pass(entry, to, float.NegativeInfinity, to, plan)
                : Progress.Reached;
            if (progress != Progress.Reached)
            {
                return progress;
            }
        }
        entry.TrackTime = Math.Max(entry.TrackTime, to);
        entry.Notified = to;
        return Progress.Reached;
    }

    private Progress Pass(TrackEntry entry, float start, float from, float to, (TrackEntry?, float, bool) plan)
    {
        var events = entry.Animation.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var time = start + events[i].Time;
            if (time > from && time <= to)
            {
                MoveTo(entry, time);
                Tell(Notice.Event, entry, events[i]);
                if (Check(entry, plan) is var progress and not Progress.Reached)
                {
                    return progress;
                }
            }
        }
        var end = start + entry.Animation.Duration;
        if (end > from && end <= to)
        {
            MoveTo(entry, end);
            Tell(Notice.Complete, entry);
            return Check(entry, plan);
        }
        return Progress.Reached;
    }

    private static void MoveTo(TrackEntry entry, float time)
    {
        entry.TrackTime = Math.Max(entry.TrackTime, time);
        entry.Notified = time;
    }

    private Progress Check(TrackEntry entry, (TrackEntry?, float, bool) plan) =>
        _tracks[entry.TrackIndex] != entry ? Progress.Replaced
        : plan != (entry.Next, entry.TimeScale, entry.Loop) ? Progress.Replan
        : Progress.Reached;
}
