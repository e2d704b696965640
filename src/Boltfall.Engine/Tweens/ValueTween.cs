/*
 * Begin samples the getter once and Render then writes values interpolated from that stored start,
 * so Begin must run first or the start is default(T).
 */
using Boltfall.Engine.Core;

namespace Boltfall.Engine.Tweens;

/// <summary>Tweens one value through a getter and setter, from the value it has when the tween starts.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _end;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<T, T, float> _distance;
    private T _start;

    public ValueTween(TweenRunner runner, Node? target, Func<T> getter, Action<T> setter, T end, float duration,
        Func<T, T, float, T> lerp, Func<T, T, float> distance)
        : base(runner, target, duration)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _lerp = lerp;
        _distance = distance;
    }

    private protected override void Begin()
    {
        _start = _getter();
        // Needs the start just read: going from 2 to 10, an absolute-difference distance passes 8.
        ApplySpeed(_distance(_start, _end));
    }

    /// <summary>
    /// If the increment is 1 and eased is 0.5, the lerp receives 1.5, beyond the end value.
    /// </summary>
    private protected override void Render(int cycle, float eased) => _setter(_lerp(_start, _end, Increment(cycle) + eased));
}
