/*
 * Builds a clip piece by piece: the bone and slot methods check that the target belongs to the
 * clip's skeleton, store an empty timeline and hand it back to be keyed, while events are sorted
 * in as they arrive. AnimationState later applies the timelines in list order and walks the events
 * front to back. The length comes first, since keys and events are checked against it when added.
 */
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Animation;

/// <summary>
/// A named clip of a skeleton: a length in seconds, keyed timelines for its bones and slots, and timed
/// events in time order (events at one time keep the order they were added in).
/// </summary>
public sealed class AnimationClip : INamed
{
    private readonly List<Timeline> _timelines = [];
    private readonly List<AnimationEvent> _events = [];

    internal AnimationClip(SkeletonData skeleton, string name, float duration)
    {
        // Zero passes; NaN and infinity do not, as looping playback divides by the length.
        if (!float.IsFinite(duration) || duration < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, $"Clip '{name}' needs a length of zero or more seconds.");
        }
        Skeleton = skeleton;
        Name = name;
        Duration = duration;
    }

    public SkeletonData Skeleton { get; }

    public string Name { get; }

    public float Duration { get; }

    public IReadOnlyList<Timeline> Timelines => _timelines;

    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>
    /// Each call adds another timeline; if two for one bone have keys, the later one overwrites the
    /// earlier one's pose.
    /// </summary>
    public CurveTimeline<Vector2> Translate(BoneData bone) => Add(new TranslateTimeline(this, Own(bone)));

    public CurveTimeline<float> Rotate(BoneData bone) => Add(new RotateTimeline(this, Own(bone)));

    public CurveTimeline<Vector2> Scale(BoneData bone) => Add(new ScaleTimeline(this, Own(bone)));

    public CurveTimeline<Microsoft.Xna.Framework.Color> Color(SlotData slot) => Add(new ColorTimeline(this, Own(slot)));

    public AnimationEvent AddEvent(float time, EventData data) => AddEvent(new AnimationEvent(data, time));

    /// <summary>Adds an event within the clip; it is raised each time playback passes its time.</summary>
    public AnimationEvent AddEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.Time < 0f || animationEvent.Time > Duration)
        {
            throw new ArgumentOutOfRangeException(nameof(animationEvent), animationEvent.Time,
                $"Event '{animationEvent.Data.Name}' of clip '{Name}' must lie within 0 to {Duration} s.");
        }
        var index = _events.Count;
        // Stepping back only past strictly later events keeps ties in order: with 0.2, 0.5, 0.5
        // stored, a new 0.5 goes to index 3 and 0.3 to index 1.
        while (index > 0 && _events[index - 1].Time > animationEvent.Time)
        {
            index--;
        }
        _events.Insert(index, animationEvent);
        return animationEvent;
    }

    public override string ToString() => Name;

    private T Add<T>(T timeline) where T : Timeline
    {
        _timelines.Add(timeline);
        return timeline;
    }

    /// <summary>
    /// Compares the instance, not just the index, because timelines find their bone by index when
    /// applied and a foreign one would move the wrong bone.
    /// </summary>
    private BoneData Own(BoneData bone) => Skeleton.Bones.Count > bone.Index && Skeleton.Bones[bone.Index] == bone
        ? bone
        : throw new ArgumentException($"Bone '{bone.Name}' is not a bone of skeleton '{Skeleton.Name}'.", nameof(bone));

    private SlotData Own(SlotData slot) => Skeleton.Slots.Count > slot.Index && Skeleton.Slots[slot.Index] == slot
        ? slot
        : throw new ArgumentException($"Slot '{slot.Name}' is not a slot of skeleton '{Skeleton.Name}'.", nameof(slot));
}
