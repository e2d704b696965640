using Boltfall.Engine.Geometry;
using Boltfall.Engine.Physics;
using Microsoft.Xna.Framework;

/// <summary>
/// A plate as its physics body has it: the convex pieces its collider is cut into from the shape's outline, scaled
/// by the plate's record, and its centre of mass. The tests here judge cover and contact as the physics does.
/// </summary>
public sealed class PlateShape
{
    private readonly Vector2[][] _pieces;

    private PlateShape(Vector2[][] pieces, float mass, Vector2 centreOfMass, float inertia)
    {
        _pieces = pieces;
        Mass = mass;
        CentreOfMass = centreOfMass;
        Inertia = inertia;
    }

    /// <summary>The plate's mass: its area, as every collider has a density of 1.</summary>
    public float Mass { get; }

    /// <summary>The centre of mass in the plate's scaled local frame.</summary>
    public Vector2 CentreOfMass { get; }

    /// <summary>The moment of inertia about the centre of mass.</summary>
    public float Inertia { get; }

    public IReadOnlyList<Vector2[]> Pieces => _pieces;

    /// <summary>The plate's collider for a shape outline, as the plate sets it (simplified), scaled by the record.</summary>
    public static PlateShape Of(Outline outline, Vector2 scale)
    {
        var pieces = PolygonCollider.PiecesOf(outline.Simplified(AcrylModelView.ColliderTolerance))
            .Select(piece => CounterClockwise([.. piece.Select(point => point * scale)])).ToArray();
        var area = 0f;
        var moment = Vector2.Zero;
        var inertia = 0f;
        foreach (var piece in pieces)
        {
            var (a, c) = AreaAndCentroid(piece);
            area += a;
            moment += a * c;
            inertia += SecondMoment(piece);
        }
        var centre = area > 0f ? moment / area : Vector2.Zero;
        return new PlateShape(pieces, area, centre, inertia - area * centre.LengthSquared());
    }

    /// <summary>How far a board point lies from the plate at a pose; 0 inside it.</summary>
    public float DistanceTo(PlatePose pose, Vector2 point)
    {
        var local = pose.ToLocal(point);
        var best = float.MaxValue;
        foreach (var piece in _pieces)
        {
            best = Math.Min(best, Distance(piece, local));
            if (best == 0f)
            {
                break;
            }
        }
        return best;
    }

    /// <summary>
    /// Whether this plate at <paramref name="pose"/>, moved along <paramref name="sweep"/> as it goes, comes within
    /// <paramref name="margin"/> of <paramref name="other"/> at its pose. Pieces are compared by their separating axes,
    /// which may call a near miss at a corner a meeting, never the other way round.
    /// </summary>
    public bool Meets(PlatePose pose, Vector2 sweep, PlateShape other, PlatePose otherPose, float margin)
    {
        foreach (var piece in _pieces)
        {
            var placed = piece.Select(pose.ToWorld).ToArray();
            var swept = sweep == Vector2.Zero ? placed : Hull([.. placed, .. placed.Select(point => point + sweep)]);
            foreach (var otherPiece in other._pieces)
            {
                var placedOther = otherPiece.Select(otherPose.ToWorld).ToArray();
                if (!Separated(swept, placedOther, margin) && !Separated(placedOther, swept, margin))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static Vector2[] CounterClockwise(Vector2[] piece)
    {
        if (AreaAndCentroid(piece).Area < 0f)
        {
            Array.Reverse(piece);
        }
        return piece;
    }

    private static (float Area, Vector2 Centroid) AreaAndCentroid(Vector2[] piece)
    {
        var twiceArea = 0f;
        var sum = Vector2.Zero;
        for (var i = 0; i < piece.Length; i++)
        {
            var (a, b) = (piece[i], piece[(i + 1) % piece.Length]);
            var cross = a.X * b.Y - a.Y * b.X;
            twiceArea += cross;
            sum += (a + b) * cross;
        }
        return twiceArea == 0f ? (0f, piece.Length > 0 ? piece[0] : Vector2.Zero) : (twiceArea / 2f, sum / (3f * twiceArea));
    }

    /// <summary>The polar second moment of area of a counter-clockwise piece about the frame's origin.</summary>
    private static float SecondMoment(Vector2[] piece)
    {
        var sum = 0f;
        for (var i = 0; i < piece.Length; i++)
        {
            var (a, b) = (piece[i], piece[(i + 1) % piece.Length]);
            var cross = a.X * b.Y - a.Y * b.X;
            sum += cross * (a.X * a.X + a.X * b.X + b.X * b.X + a.Y * a.Y + a.Y * b.Y + b.Y * b.Y);
        }
        return sum / 12f;
    }

    /// <summary>Distance from a point to a counter-clockwise convex piece; 0 inside.</summary>
    private static float Distance(Vector2[] piece, Vector2 point)
    {
        var inside = true;
        var best = float.MaxValue;
        for (var i = 0; i < piece.Length; i++)
        {
            var (a, b) = (piece[i], piece[(i + 1) % piece.Length]);
            var edge = b - a;
            if (edge.X * (point.Y - a.Y) - edge.Y * (point.X - a.X) < 0f)
            {
                inside = false;
            }
            var t = edge.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(point - a, edge) / edge.LengthSquared(), 0f, 1f) : 0f;
            best = Math.Min(best, Vector2.Distance(point, a + t * edge));
        }
        return inside ? 0f : best;
    }

    /// <summary>True when an edge of <paramref name="a"/> keeps <paramref name="b"/> at least <paramref name="margin"/> away.</summary>
    private static bool Separated(Vector2[] a, Vector2[] b, float margin)
    {
        for (var i = 0; i < a.Length; i++)
        {
            var edge = a[(i + 1) % a.Length] - a[i];
            if (edge.LengthSquared() == 0f)
            {
                continue;
            }
            var normal = Vector2.Normalize(new Vector2(edge.Y, -edge.X)); // outward for a counter-clockwise piece
            var reach = Vector2.Dot(a[i], normal);
            var nearest = b.Min(point => Vector2.Dot(point, normal));
            if (nearest - reach >= margin)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The convex hull of points, counter-clockwise (monotone chain).</summary>
    private static Vector2[] Hull(Vector2[] points)
    {
        var sorted = points.Distinct().OrderBy(p => p.X).ThenBy(p => p.Y).ToArray();
        if (sorted.Length < 3)
        {
            return sorted;
        }
        var hull = new Vector2[2 * sorted.Length];
        var k = 0;
        static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
        foreach (var p in sorted)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], p) <= 0f)
            {
                k--;
            }
            hull[k++] = p;
        }
        for (int i = sorted.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], sorted[i]) <= 0f)
            {
                k--;
            }
            hull[k++] = sorted[i];
        }
        return hull[..(k - 1)];
    }
}
