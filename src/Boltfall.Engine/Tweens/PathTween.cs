using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tweens;

/// <summary>
/// Moves a point along waypoints at even speed, from where it is when the tween starts. The path is
/// flattened into a polyline once, at the start, so each frame is a binary search and a lerp.
/// </summary>
internal sealed class PathTween : Tween
{
    private const int SamplesPerCurveSegment = 16;

    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _waypoints;
    private readonly PathType _pathType;
    private Vector3[] _samples = [];
    private float[] _distances = [];

    public PathTween(TweenRunner runner, Node? target, Func<Vector3> getter, Action<Vector3> setter,
        Vector3[] waypoints, float duration, PathType pathType)
        : base(runner, target, duration)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        _getter = getter;
        _setter = setter;
        _waypoints = (Vector3[])waypoints.Clone(); // the caller may reuse its array
        _pathType = pathType;
    }

    private float Length => _distances[^1];

    private protected override void Begin()
    {
        var points = new Vector3[_waypoints.Length + 1];
        points[0] = _getter();
        _waypoints.CopyTo(points, 1);
        _samples = _pathType == PathType.CatmullRom ? SampleCurve(points) : points;
        _distances = new float[_samples.Length];
        for (var i = 1; i < _samples.Length; i++)
        {
            _distances[i] = _distances[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
        }
        ApplySpeed(Length);
    }

    private protected override void Render(int cycle, float eased)
    {
        var offset = Increment(cycle) * (_samples[^1] - _samples[0]);
        _setter(PointAt(Math.Clamp(eased, 0f, 1f) * Length) + offset);
    }

    private Vector3 PointAt(float distance)
    {
        if (_samples.Length == 1 || Length <= 0f)
        {
            return _samples[^1];
        }
        var index = Array.BinarySearch(_distances, distance);
        if (index >= 0)
        {
            return _samples[index];
        }
        var next = Math.Min(~index, _samples.Length - 1);
        var span = _distances[next] - _distances[next - 1];
        return Vector3.Lerp(_samples[next - 1], _samples[next], span > 0f ? (distance - _distances[next - 1]) / span : 1f);
    }

    /// <summary>Uniform Catmull-Rom through every point; the ends mirror their neighbours so the curve starts and ends on them.</summary>
    private static Vector3[] SampleCurve(Vector3[] points)
    {
        if (points.Length < 2)
        {
            return points;
        }
        var last = points.Length - 1;
        var samples = new Vector3[last * SamplesPerCurveSegment + 1];
        for (var segment = 0; segment < last; segment++)
        {
            var before = segment > 0 ? points[segment - 1] : 2f * points[0] - points[1];
            var after = segment + 2 <= last ? points[segment + 2] : 2f * points[last] - points[last - 1];
            for (var step = 0; step < SamplesPerCurveSegment; step++)
            {
                samples[segment * SamplesPerCurveSegment + step] = Vector3.CatmullRom(
                    before, points[segment], points[segment + 1], after, step / (float)SamplesPerCurveSegment);
            }
        }
        samples[^1] = points[last];
        return samples;
    }
}
