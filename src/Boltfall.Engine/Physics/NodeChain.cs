using Boltfall.Engine.Core;
using Boltfall.Engine.Geometry;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Physics;

/// <summary>
/// A rope or chain of bodies hanging between two end objects: nodes laid along a sagging curve, each pinned to the
/// next by a hinge whose turn is limited, so the row bends but never folds back on itself. The list runs from the
/// start object through the made nodes to the end object; the ends belong to others and are only borrowed.
/// </summary>
public class NodeChain : Component
{
    private const int CurveSamples = 64;

    private readonly List<Node> _nodes = [];
    private readonly List<Rigidbody?> _bodies = [];

    /// <summary>The start object, the made nodes, then the end object.</summary>
    public IReadOnlyList<Node> Nodes => _nodes;

    /// <summary>Each node's rigidbody, in the order of <see cref="Nodes"/>.</summary>
    public IReadOnlyList<Rigidbody?> Bodies => _bodies;

    /// <summary>The length of the chain: the straight distance between its ends when made, plus its slack.</summary>
    public float Distance { get; private set; }

    /// <summary>The list lost its last node; the argument is the new count.</summary>
    public event Action<int>? NodeCountChanged;

    /// <summary>
    /// The points of the made nodes between <paramref name="start"/> and <paramref name="end"/>: a quadratic curve as
    /// long as the chain, sagging to the side of the way that faces down, so the row is laid out hanging as it will
    /// hang and does not have to fall into place. A chain of length L gets ceil(L / spacing) - 2 points (none below one).
    /// </summary>
    public static List<Vector2> SagPoints(Vector2 start, Vector2 end, float spacing, float extraLength)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(spacing);
        var straight = Vector2.Distance(start, end);
        var distance = straight + extraLength;
        var way = end - start;
        var direction = way.Length() > 0.00001f ? Vector2.Normalize(way) : Vector2.Zero;
        var side = new Vector2(-direction.Y, direction.X);
        if (side.Y > 0f)
        {
            side = -side;
        }
        var control = (start + end) / 2f + ControlDepth(straight, distance) * side;
        var n = (int)MathF.Ceiling(distance / spacing) - 1;
        var points = new List<Vector2>(Math.Max(0, n - 1));
        if (n < 2)
        {
            return points;
        }
        // Even steps along the curve, so every link is as long as the next.
        var curve = new Vector2[CurveSamples + 1];
        for (var i = 0; i <= CurveSamples; i++)
        {
            var t = (float)i / CurveSamples;
            var u = 1f - t;
            curve[i] = u * u * start + 2f * u * t * control + t * t * end;
        }
        // Even steps along the curve, so every link is as long as the next.
        var walked = new float[CurveSamples + 1];
        var length = PathWalk.Measure(curve, walked);
        for (var i = 1; i < n; i++)
        {
            points.Add(PathWalk.PointAt(curve, walked, length * i / n));
        }
        return points;
    }

    /// <summary>How far from the middle of the way the control point lies for a curve of <paramref name="length"/>.</summary>
    private static float ControlDepth(float straight, float length)
    {
        if (straight <= 0.00001f || length <= straight)
        {
            return 0f;
        }
        // The curve's length grows with the depth; halve the interval until it is found closely enough.
        var (low, high) = (0f, length);
        for (var step = 0; step < 24; step++)
        {
            var depth = (low + high) / 2f;
            if (CurveLength(straight, depth) < length)
            {
                low = depth;
            }
            else
            {
                high = depth;
            }
        }
        return (low + high) / 2f;
    }

    private static float CurveLength(float straight, float depth)
    {
        var length = 0f;
        var previous = Vector2.Zero;
        for (var i = 1; i <= CurveSamples; i++)
        {
            var t = (float)i / CurveSamples;
            // (0, 0), (straight / 2, depth), (straight, 0) in the way's own frame.
            var point = new Vector2(t * straight, 2f * (1f - t) * t * depth);
            length += Vector2.Distance(previous, point);
            previous = point;
        }
        return length;
    }

    /// <summary>
    /// Lays the chain out from <paramref name="start"/> to <paramref name="end"/>; <paramref name="createNode"/> makes a
    /// node at a world point, and the chain keeps it as its child where it stands.
    /// </summary>
    public void Build(Node start, Node end, float spacing, float extraLength, Func<Vector2, Node> createNode)
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(end);
        ArgumentNullException.ThrowIfNull(createNode);
        _nodes.Clear();
        _bodies.Clear();
        Append(start);
        var s = Flat(start.Transform.Position);
        var e = Flat(end.Transform.Position);
        Distance = Vector2.Distance(s, e) + extraLength;
        foreach (var point in SagPoints(s, e, spacing, extraLength))
        {
            var node = createNode(point);
            node.SetParent(Node, worldPositionStays: true);
            Append(node);
        }
        Append(end);
    }

    /// <summary>Pins every node to the next one by a hinge limited to the given turn, in degrees either way.</summary>
    public void Connect(float lowerAngle, float upperAngle)
    {
        for (var i = 0; i < _nodes.Count - 1; i++)
        {
            var hinge = _nodes[i].GetComponent<HingeJoint>() ?? _nodes[i].AddComponent(new HingeJoint());
            hinge.ConnectedBody = _bodies[i + 1];
            hinge.LowerAngle = lowerAngle;
            hinge.UpperAngle = upperAngle;
            hinge.UseLimits = true;
        }
    }

    /// <summary>
    /// Lets go of the end object: the hinge that holds it goes and it leaves the list (it is not destroyed), so the
    /// chain hangs from its start alone. False when there was nothing to let go.
    /// </summary>
    public bool DisconnectLast()
    {
        if (_nodes.Count < 2)
        {
            return false;
        }
        var last = _nodes.Count - 1;
        if (_nodes[last - 1].GetComponent<HingeJoint>() is not { } hinge)
        {
            return false;
        }
        if (hinge.ConnectedBody == _bodies[last])
        {
            hinge.Destroy();
        }
        _nodes.RemoveAt(last);
        _bodies.RemoveAt(last);
        NodeCountChanged?.Invoke(_nodes.Count);
        return true;
    }

    /// <summary>Destroys every node still in the list, both ends included, and empties it.</summary>
    public void CleanUp()
    {
        foreach (var node in _nodes)
        {
            if (!node.IsDestroyed)
            {
                node.Destroy();
            }
        }
        _nodes.Clear();
        _bodies.Clear();
    }

    private void Append(Node node)
    {
        _nodes.Add(node);
        _bodies.Add(node.GetComponent<Rigidbody>());
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
