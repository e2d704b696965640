using Boltfall.Engine.Tweens;

namespace Boltfall.Engine.Animation;

/// <summary>
/// Keys of one value in time order. Between two keys the value runs along the later key's ease; before the
/// first key it holds the first value and after the last the last.
/// </summary>
public abstract class CurveTimeline<T> : Timeline
{
    private readonly List<Keyframe<T>> _keys = [];
    private readonly Func<T, T, float, T> _lerp;

    private protected CurveTimeline(AnimationClip clip, Func<T, T, float, T> lerp) : base(clip) => _lerp = lerp;

    public IReadOnlyList<Keyframe<T>> Keys => _keys;

    /// <summary>Adds a key at or after the last one, within the clip; returns the timeline for the next key.</summary>
    public CurveTimeline<T> Key(float time, T value, Ease ease = Ease.Linear)
    {
        if (time < 0f || time > Clip.Duration)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"A key of clip '{Clip.Name}' must lie within 0 to {Clip.Duration} s.");
        }
        if (_keys.Count > 0 && time < _keys[^1].Time)
        {
            throw new ArgumentException($"Keys of clip '{Clip.Name}' go in time order: {time} s comes before {_keys[^1].Time} s.", nameof(time));
        }
        if (!Enum.IsDefined(ease))
        {
            throw new ArgumentOutOfRangeException(nameof(ease), ease, null);
        }
        _keys.Add(new Keyframe<T>(time, value, ease));
        return this;
    }

    /// <summary>The value at <paramref name="time"/>; false when there are no keys.</summary>
    internal bool TryEvaluate(float time, out T value)
    {
        if (_keys.Count == 0)
        {
            value = default!;
            return false;
        }
        if (time <= _keys[0].Time)
        {
            value = _keys[0].Value;
            return true;
        }
        for (var i = 1; i < _keys.Count; i++)
        {
            var key = _keys[i];
            if (time < key.Time)
            {
                var previous = _keys[i - 1];
                var progress = (time - previous.Time) / (key.Time - previous.Time);
                value = _lerp(previous.Value, key.Value, Easing.Evaluate(key.Ease, progress));
                return true;
            }
        }
        value = _keys[^1].Value;
        return true;
    }
}
