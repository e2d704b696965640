using Boltfall.Engine.Geometry;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Common.PolygonManipulation;

namespace Boltfall.Engine.Physics;

/// <summary>
/// A closed shape in the node's local space: one outline, concave or not; a set of convex parts; or a region with
/// openings (the outline a plate's sprite is drawn from), cut up here. Every way it is held as convex pieces, one
/// fixture each, made once when set; scaling a piece keeps it convex.
/// </summary>
public sealed class PolygonCollider : Collider
{
    private const float MinArea = 1e-6f;

    // Twice the area of a corner's triangle below which the corner lies on a straight side: outlines traced along
    // grid cells have a corner at every cell edge, and cut parts carry rounding.
    private const float CollinearTolerance = 1e-5f;

    private Vector2[] _points = [];
    private List<Vertices> _pieces = [];
    private Outline? _region;

    /// <summary>
    /// The outline's corners in order, either winding; throws for an outline that crosses itself. Empty while
    /// the shape comes from <see cref="SetConvexParts"/>.
    /// </summary>
    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var outline = new Vertices(value);
            // The decomposition quietly returns nothing for such outlines; a plate without a shape is better caught here.
            if (outline.Count < 3 || outline.GetArea() < MinArea || !outline.IsSimple())
            {
                throw new ArgumentException("An outline needs three or more points around an area, without crossing itself.", nameof(value));
            }
            var pieces = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, true, 0.001f, false);
            (_points, _pieces, _region) = ([.. value], pieces, null);
            Rebuild();
        }
    }

    /// <summary>
    /// Sets the shape from convex parts that together make it, each its corners in order, either winding. A part
    /// may have more corners than one Aether polygon takes; it is cut into a fan of pieces. The parts share the
    /// collider's layer, trigger flag, enabled state and ignored pairs. Throws for a part that is not convex or
    /// encloses no area.
    /// </summary>
    public void SetConvexParts(IReadOnlyList<IReadOnlyList<Vector2>> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var pieces = new List<Vertices>();
        foreach (var part in parts)
        {
            AddFan(ConvexOutline(part), pieces);
        }
        if (pieces.Count == 0)
        {
            throw new ArgumentException("A shape needs at least one part.", nameof(parts));
        }
        (_points, _pieces, _region) = ([], pieces, null);
        Rebuild();
    }

    /// <summary>
    /// The area the collider covers in the node's local units, unscaled, openings left out: what a shape cut up into
    /// parts was made from. Empty until a shape is set.
    /// </summary>
    public Outline Region => _region ??= Outline.UnionOf(_pieces);

    /// <summary>
    /// Sets the shape from a region, openings and all, cut into convex parts of as many corners as a physics polygon
    /// takes. A sliver of it too thin to be a physics polygon gets no fixture; <see cref="Region"/> is the region as given.
    /// </summary>
    public void SetOutline(Outline region)
    {
        ArgumentNullException.ThrowIfNull(region);
        (_points, _pieces, _region) = ([], CutUp(region), region);
        Rebuild();
    }

    /// <summary>
    /// How far Aether's polygons reach beyond their corners: a polygon collider meets what comes this close to it,
    /// triggers included.
    /// </summary>
    public static float Skin => Settings.PolygonRadius;

    /// <summary>
    /// The convex pieces, counter-clockwise in the node's unscaled local units, that <see cref="SetOutline"/> makes
    /// of a region: for code that must judge the shape as the physics does without a world.
    /// </summary>
    public static IReadOnlyList<Vector2[]> PiecesOf(Outline region)
    {
        ArgumentNullException.ThrowIfNull(region);
        return [.. CutUp(region).Select(piece => piece.ToArray())];
    }

    private static List<Vertices> CutUp(Outline region)
    {
        var pieces = new List<Vertices>();
        foreach (var part in region.ConvexParts(Settings.MaxPolygonVertices))
        {
            if (TryConvexOutline(part, out var outline))
            {
                AddFan(outline, pieces);
            }
        }
        return pieces;
    }

    internal override void CreateShapes(Vector2 scale, List<Shape> shapes)
    {
        foreach (var piece in _pieces)
        {
            shapes.Add(new PolygonShape(ScalePoints(piece, scale), 0f));
        }
    }

    private static Vertices ConvexOutline(IReadOnlyList<Vector2> part)
    {
        ArgumentNullException.ThrowIfNull(part);
        return TryConvexOutline(part, out var outline)
            ? outline
            : throw new ArgumentException("Each part needs three or more points around an area, turning one way only.", "parts");
    }

    /// <summary>
    /// The part counter-clockwise without its straight corners, or as it is when dropping a nearly straight corner
    /// would bend it; false when it is no convex area either way.
    /// </summary>
    private static bool TryConvexOutline(IReadOnlyList<Vector2> part, out Vertices outline)
    {
        outline = SimplifyTools.CollinearSimplify(new Vertices(part), CollinearTolerance);
        if (IsConvexArea(outline))
        {
            return true;
        }
        outline = new Vertices(part);
        return IsConvexArea(outline);
    }

    private static bool IsConvexArea(Vertices outline)
    {
        if (outline.Count < 3)
        {
            return false;
        }
        outline.ForceCounterClockWise();
        return outline.GetArea() >= MinArea && outline.IsConvex();
    }

    /// <summary>Cuts a convex outline into pieces Aether takes, fanned from its first corner: each piece is convex too.</summary>
    private static void AddFan(Vertices outline, List<Vertices> pieces)
    {
        var step = Settings.MaxPolygonVertices - 2;
        for (var start = 1; start < outline.Count - 1; start += step)
        {
            var end = Math.Min(start + step, outline.Count - 1);
            var piece = new Vertices(end - start + 2) { outline[0] };
            for (var i = start; i <= end; i++)
            {
                piece.Add(outline[i]);
            }
            pieces.Add(piece);
        }
    }
}
