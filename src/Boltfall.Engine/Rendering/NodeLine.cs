using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>
/// Draws a row of nodes as one line in world space: each physics step every point glides towards its node with a
/// critically damped step, so a rope of stiff links shows as a soft curve. Needs a <see cref="LineRenderer"/> on the
/// same node.
/// </summary>
public sealed class NodeLine : Component
{
    /// <summary>How long a point takes, roughly, to catch up with its node.</summary>
    public const float SmoothTime = 0.01f;

    private IReadOnlyList<Node> _nodes = [];
    private Vector2[] _points = [];
    private Vector2[] _velocities = [];

    /// <summary>Starts following the nodes, the line's points placed on them at once.</summary>
    public void Follow(IReadOnlyList<Node> nodes)
    {
        _nodes = nodes ?? throw new ArgumentNullException(nameof(nodes));
        _points = [.. nodes.Select(node => Flat(node.Transform.Position))];
        _velocities = new Vector2[_points.Length];
        Write();
    }

    /// <summary>The row now has <paramref name="count"/> nodes; the points of those left keep gliding from where they are.</summary>
    public void Resize(int count)
    {
        Array.Resize(ref _points, Math.Max(0, count));
        Array.Resize(ref _velocities, _points.Length);
        Write();
    }

    /// <summary>One critically damped step from <paramref name="current"/> towards <paramref name="target"/>, without a speed limit.</summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float deltaTime)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var next = target + (change + temp) * decay;
        // Never past the target: a large step would otherwise ring around it.
        if (Vector2.Dot(target - current, next - target) > 0f)
        {
            next = target;
            velocity = Vector2.Zero;
        }
        return next;
    }

    protected internal override void OnFixedUpdate()
    {
        var step = Time.FixedDeltaTime;
        var count = Math.Min(_points.Length, _nodes.Count);
        for (var i = 0; i < count; i++)
        {
            if (!_nodes[i].IsDestroyed)
            {
                _points[i] = SmoothDamp(_points[i], Flat(_nodes[i].Transform.Position), ref _velocities[i], SmoothTime, step);
            }
        }
        Write();
    }

    private void Write()
    {
        if (GetComponent<LineRenderer>() is { } line)
        {
            line.UseWorldSpace = true;
            line.Points = _points;
        }
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
