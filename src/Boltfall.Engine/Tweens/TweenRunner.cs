using Boltfall.Engine.Core;
using Boltfall.Engine.Tasks;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tweens;

/// <summary>
/// Advances the tweens of one scene, in the order they were made, so of two tweens on one property the later
/// wins each frame. Each frame works over a snapshot: a tween made during the update first moves next frame.
/// </summary>
public sealed class TweenRunner
{
    private readonly EngineLoop _loop;
    private readonly List<Tween> _tweens = [];
    private readonly List<Tween> _snapshot = [];

    internal TweenRunner(EngineLoop loop) => _loop = loop;

    /// <summary>Tweens the runner drives itself; finished and nested ones leave at the end of the tween step.</summary>
    public int Count => _tweens.Count;

    public Tween To(Func<float> getter, Action<float> setter, float end, float duration, Node? target = null) =>
        Add(new ValueTween<float>(this, target, getter, setter, end, duration, TweenMath.Lerp, TweenMath.Distance));

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, Node? target = null) =>
        Add(new ValueTween<Vector2>(this, target, getter, setter, end, duration, TweenMath.Lerp, TweenMath.Distance));

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, Node? target = null) =>
        Add(new ValueTween<Vector3>(this, target, getter, setter, end, duration, TweenMath.Lerp, TweenMath.Distance));

    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration, Node? target = null) =>
        Add(new ValueTween<Color>(this, target, getter, setter, end, duration, TweenMath.Lerp, TweenMath.Distance));

    /// <summary>Moves a point from its value at the start through the waypoints.</summary>
    public Tween Path(Func<Vector3> getter, Action<Vector3> setter, Vector3[] waypoints, float duration,
        PathType pathType = PathType.Linear, Node? target = null) =>
        Add(new PathTween(this, target, getter, setter, waypoints, duration, pathType));

    /// <summary>An empty sequence; fill it with steps before its first update.</summary>
    public Sequence Sequence(Node? target = null) => Add(new Sequence(this, target));

    /// <summary>
    /// Kills every tween bound to <paramref name="target"/> that the runner drives itself, each raising its OnKill
    /// (and, with <paramref name="complete"/>, jumping to its end first); gives how many there were.
    /// </summary>
    public int KillTweensOf(Node target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        foreach (var tween in _tweens.ToArray())
        {
            if (tween.Target == target && tween.Owner is null && !tween.IsDead)
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    internal void Update(float scaledDelta, float unscaledDelta)
    {
        _snapshot.AddRange(_tweens);
        for (var i = 0; i < _snapshot.Count; i++)
        {
            var tween = _snapshot[i];
            if (tween.IsDead || tween.Owner is not null)
            {
                continue;
            }
            if (tween.Target is { IsDestroyed: true })
            {
                tween.Kill();
                continue;
            }
            if (tween.IsPaused)
            {
                continue;
            }
            try
            {
                tween.Advance(tween.TimeBase == TimeBase.Scaled ? scaledDelta : unscaledDelta);
            }
            catch (Exception error)
            {
                _loop.Log.Error(error, "Error in a tween on {Target}; the tween is killed", tween.Target?.Name ?? "no target");
                tween.Kill();
            }
        }
        _snapshot.Clear();
        _tweens.RemoveAll(static t => t.IsDead || t.Owner is not null);
    }

    /// <summary>Kills every tween without completing it; the scene is going away.</summary>
    internal void KillAll()
    {
        foreach (var tween in _tweens.ToArray())
        {
            tween.Kill();
        }
        _tweens.Clear();
    }

    /// <summary>Runs a tween callback; an exception is logged and the tweens go on.</summary>
    internal void Invoke(Action? callback)
    {
        if (callback is null)
        {
            return;
        }
        try
        {
            callback();
        }
        catch (Exception error)
        {
            _loop.Log.Error(error, "Error in a tween callback");
        }
    }

    private T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }
}
