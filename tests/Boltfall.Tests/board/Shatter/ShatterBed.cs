using Boltfall.Engine.Core;
using Boltfall.Engine.Geometry;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Physics;
using Boltfall.Engine.Rendering;
using Boltfall.Testing;
using Microsoft.Xna.Framework;

namespace Boltfall.Tests.board.Shatter;

/// <summary>A headless scene for breaking sprites: plates of any outline, placed under a parent, and the shipped shapes.</summary>
internal sealed class ShatterBed
{
    private static readonly Lazy<ShapeTable> ShippedShapes = new(() =>
        ShapeTable.Parse(File.ReadAllText(ShippedContent.File("shapes/shapes.json")), "shapes.json"));

    public ShatterBed()
    {
        GameStatics.BeginRun();
        Log = new LogCapture();
        Host = new HeadlessHost(Log.Logger);
        Scene = Host.Loop.Scenes.Persistent;
        Parent = Scene.CreateNode("Set");
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public Scene Scene { get; }

    public Node Parent { get; }

    public static Outline Shape(string name) => ShippedShapes.Value[name];

    public static IReadOnlyCollection<string> ShapeNames => ShippedShapes.Value.Names;

    /// <summary>A sprite of the outline with a collider cut into parts as a plate's is, under <see cref="Parent"/>.</summary>
    public Node Plate(Outline outline, Vector2 position = default, float rotation = 0f, Vector2? scale = null)
    {
        var node = Parent.CreateChild("Plate");
        node.Transform.LocalPosition = new Vector3(position, 0f);
        node.Transform.LocalRotation = rotation;
        node.Transform.LocalScale = new Vector3(scale ?? Vector2.One, 1f);
        node.AddComponent(new SpriteRenderer { Sprite = OutlineRasterizer.RasterizeMask(outline, 20f), SortingLayer = 1, SortingOrder = 110 });
        node.AddComponent(new PolygonCollider { IsTrigger = true }).SetOutline(outline.Simplified(AcrylModelView.ColliderTolerance));
        return node;
    }

    /// <summary>The region a fragment covers, in the frame of the node it was broken from.</summary>
    public static Outline RegionIn(Node fragment, Node source) =>
        fragment.GetComponent<PolygonCollider>()!.Region.Transformed(fragment.Transform.WorldMatrix * Matrix.Invert(source.Transform.WorldMatrix));

    /// <summary>The area the fragment's triangles cover.</summary>
    public static float MeshArea(Node fragment)
    {
        var mesh = fragment.GetComponent<MeshFilter>()!.Mesh!;
        var area = 0f;
        var triangles = mesh.Triangles;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            area += Triangulator.SignedArea([mesh.Vertices[triangles[i]], mesh.Vertices[triangles[i + 1]], mesh.Vertices[triangles[i + 2]]]);
        }
        return area;
    }
}
