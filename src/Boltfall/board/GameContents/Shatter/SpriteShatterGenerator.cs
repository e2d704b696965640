using Boltfall.Engine.Core;
using Boltfall.Engine.Geometry;
using Boltfall.Engine.Physics;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

/// <summary>
/// Breaks a sprite with a polygon collider into fragments: Voronoi cells around the corners of the collider's outline
/// and a few random sites, each cell cut from the collider's region (openings stay open, a cell may give several
/// pieces or none). Every piece becomes a node of its own that shows the part of the sprite that lay under it, with a
/// trigger collider of its shape and a floating body.
/// </summary>
public static class SpriteShatterGenerator
{
    /// <summary>Outline corners nearer than this to the last one kept share its cell.</summary>
    public const float SiteTolerance = 0.4f;

    /// <summary>Square units below which a piece is a sliver left along a cell border: nothing to see or push.</summary>
    public const float MinPieceArea = 1e-4f;

    /// <summary>
    /// Every fragment weighs the same, so the blast alone sets how fast it flies and a sliver does not shoot off
    /// faster than a large piece.
    /// </summary>
    public const float FragmentMass = 1f;

    /// <summary>
    /// Shatters <paramref name="source"/> (a sprite renderer with a sprite and a polygon collider) into fragments under
    /// <paramref name="parent"/>, each placed where its piece of the source lies now. Each fragment is shattered again
    /// <paramref name="subShatterSteps"/> times and only the last pieces are made. <paramref name="material"/> is shared
    /// by every fragment; without one, a material of the sprite's texture and colour is made. The sites come from
    /// <paramref name="random"/>, so one seed gives the same fragments.
    /// </summary>
    public static List<Node> GenerateVoronoiShatter(Node source, Transform parent, int extraPoints, int subShatterSteps, Material? material, Random random)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(random);
        var renderer = source.GetComponent<SpriteRenderer>();
        if (renderer?.Sprite is not { } sprite || source.GetComponent<PolygonCollider>() is not { } collider)
        {
            throw new ArgumentException($"'{source.Name}' needs a sprite renderer with a sprite and a polygon collider to shatter.", nameof(source));
        }
        material ??= CreateFragmentMaterial(renderer);
        var rect = renderer.Bounds;
        var pieces = Shatter(collider.Region, rect, extraPoints, subShatterSteps, random);
        var fragments = new List<Node>(pieces.Count);
        foreach (var piece in pieces)
        {
            fragments.Add(GenerateVoronoiShatterInternal(source, parent, piece, sprite, rect, material));
        }
        return fragments;
    }

    /// <summary>
    /// The pieces of <paramref name="outline"/> cut by the Voronoi cells of its simplified corners and
    /// <paramref name="extraPoints"/> random sites in <paramref name="rect"/>, in cell order; each piece cut again
    /// <paramref name="subShatterSteps"/> times in its own bounds.
    /// </summary>
    public static List<Outline> Shatter(Outline outline, RectangleF rect, int extraPoints, int subShatterSteps, Random random)
    {
        var sites = new List<Vector2>();
        foreach (var path in outline.Paths)
        {
            sites.AddRange(SimplifyPolygon(path, SiteTolerance));
        }
        for (var i = 0; i < extraPoints; i++)
        {
            var x = rect.X + (float)random.NextDouble() * rect.Width;
            var y = rect.Y + (float)random.NextDouble() * rect.Height;
            sites.Add(new Vector2(x, y));
        }
        var pieces = new List<Outline>();
        foreach (var cell in Voronoi.Cells(sites, Enclosing(rect, outline.Bounds)))
        {
            if (cell.Length == 0)
            {
                continue;
            }
            foreach (var piece in outline.Intersect(Outline.Polygon(cell)).Pieces())
            {
                if (piece.Area >= MinPieceArea)
                {
                    pieces.Add(piece);
                }
            }
        }
        if (subShatterSteps <= 0)
        {
            return pieces;
        }
        var finer = new List<Outline>();
        foreach (var piece in pieces)
        {
            finer.AddRange(Shatter(piece, piece.Bounds, extraPoints, subShatterSteps - 1, random));
        }
        return finer;
    }

    /// <summary>
    /// Keeps the first and last points and, between them, each point farther than <paramref name="tolerance"/> from
    /// the last one kept; two points or fewer come back as they are.
    /// </summary>
    public static List<Vector2> SimplifyPolygon(IReadOnlyList<Vector2> points, float tolerance)
    {
        if (points.Count <= 2)
        {
            return [.. points];
        }
        var kept = new List<Vector2> { points[0] };
        for (var i = 1; i < points.Count - 1; i++)
        {
            if (Vector2.Distance(points[i], kept[^1]) > tolerance)
            {
                kept.Add(points[i]);
            }
        }
        kept.Add(points[^1]);
        return kept;
    }

    private static Material CreateFragmentMaterial(SpriteRenderer renderer) =>
        new() { MainTexture = renderer.Sprite?.Texture, Color = renderer.Color };

    /// <summary>
    /// One fragment: its mesh is the piece itself triangulated (a hull would paint the sprite's neighbouring parts
    /// over a concave piece), centred on the mean of its corners, which is where the node sits.
    /// </summary>
    private static Node GenerateVoronoiShatterInternal(Node source, Transform parent, Outline piece, Sprite sprite, RectangleF rect, Material material)
    {
        var triangles = piece.Triangulate();
        var centre = triangles.Vertices.Aggregate(Vector2.Zero, static (sum, v) => sum + v) / triangles.Vertices.Length;
        var vertices = triangles.Vertices.Select(v => v - centre).ToArray();
        var uvs = triangles.Vertices.Select(v => SpriteMesh.TextureCoordinate(sprite, rect, v)).ToArray();

        var fragment = new Node(source.Name + " Shatter Piece");
        var place = source.Transform;
        fragment.Transform.Position = new Vector3(place.TransformPoint(centre), place.Position.Z);
        fragment.Transform.Rotation = place.Rotation;
        fragment.Transform.LocalScale = place.LossyScale;
        fragment.AddComponent(new MeshFilter { Mesh = new Mesh(vertices, uvs, triangles.Indices) });
        fragment.AddComponent(new MeshRenderer { SharedMaterial = material });
        fragment.AddComponent(new PolygonCollider { IsTrigger = true }).SetOutline(piece.Transformed(Matrix.CreateTranslation(-centre.X, -centre.Y, 0f)));
        fragment.AddComponent(new Rigidbody { GravityScale = 0f, Mass = FragmentMass });
        fragment.SetParent(parent.Node, worldPositionStays: true);
        return fragment;
    }

    private static RectangleF Enclosing(RectangleF a, RectangleF b)
    {
        var min = Vector2.Min(a.Min, b.Min);
        var max = Vector2.Max(new Vector2(a.Right, a.Top), new Vector2(b.Right, b.Top));
        return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
