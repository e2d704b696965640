using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

/// <summary>
/// The pictures of the rope, chain, key and lock gimmicks, made from shapes. Every picture is looked up here alone,
/// so each can become a drawn sprite by changing one method.
/// </summary>
public static class RopeArt
{
    public static readonly Color RopeColor = new(196, 146, 88);
    public static readonly Color ChainColor = new(150, 158, 170);
    private static readonly Color RopeDark = new(120, 80, 40);
    private static readonly Color ChainDark = new(84, 90, 102);
    private static readonly Color Gold = new(246, 196, 64);
    private static readonly Color GoldDark = new(168, 112, 20);
    private static readonly Color LockBody = new(232, 176, 52);

    private const float RingRadius = 0.3f;
    private const string Shackle = "Shackle";

    /// <summary>The knot of a rope round its screw.</summary>
    public static void AddRopeEnd(Node view) => Ring(view, "Knot", RingRadius, 0.09f, RopeColor, RopeDark);

    /// <summary>The iron ring of a chain round a chained screw.</summary>
    public static void AddChainEnd(Node view) => Ring(view, "Ring", RingRadius, 0.08f, ChainColor, ChainDark);

    /// <summary>The heavier ring round the screw every chain runs to.</summary>
    public static void AddChainRoot(Node view)
    {
        Ring(view, "Ring", RingRadius + 0.04f, 0.12f, ChainColor, ChainDark);
        Shape(view.CreateChild("Plate"), Shapes.RoundedRectangle(new Vector2(0.22f, 0.16f), 0.04f), ChainDark, ChainColor, 0.02f)
            .Transform.LocalPosition = new Vector3(0f, -RingRadius - 0.06f, 0f);
    }

    /// <summary>A golden key beside its screw's head.</summary>
    public static void AddKey(Node view)
    {
        var key = view.CreateChild("Key");
        key.Transform.LocalPosition = new Vector3(0.22f, 0.22f, 0f);
        key.Transform.LocalRotation = 45f;
        Shape(key.CreateChild("Bow"), Shapes.Circle(0.1f, 24), Gold, GoldDark, 0.025f);
        var blade = Shape(key.CreateChild("Blade"), Shapes.Rectangle(new Vector2(0.22f, 0.05f)), Gold, GoldDark, 0.02f);
        blade.Transform.LocalPosition = new Vector3(0.18f, 0f, 0f);
        var bit = Shape(key.CreateChild("Bit"), Shapes.Rectangle(new Vector2(0.05f, 0.08f)), Gold, GoldDark, 0.02f);
        bit.Transform.LocalPosition = new Vector3(0.26f, -0.05f, 0f);
    }

    /// <summary>A padlock over its screw, shut.</summary>
    public static void AddLock(Node view)
    {
        var shackle = Ring(view, Shackle, 0.15f, 0.06f, ChainColor, ChainDark);
        shackle.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        Shape(view.CreateChild("Body"), Shapes.RoundedRectangle(new Vector2(0.44f, 0.34f), 0.07f), LockBody, GoldDark, 0.03f);
        Shape(view.CreateChild("Keyhole"), Shapes.Circle(0.045f, 16), GoldDark, GoldDark, 0f);
    }

    /// <summary>The padlock's shackle springs up.</summary>
    public static void ShowLockOpen(Node view)
    {
        if (view.FindChild(Shackle) is { } shackle)
        {
            shackle.Transform.LocalPosition = new Vector3(0.08f, 0.22f, 0f);
        }
    }

    /// <summary>The line of a rope or chain between its nodes.</summary>
    public static LineRenderer AddLinkLine(Node link, bool chain) =>
        link.AddComponent(new LineRenderer { Color = chain ? ChainColor : RopeColor, SortingLayer = SortingLayers.Board });

    private static Node Ring(Node view, string name, float radius, float width, Color color, Color edge)
    {
        var ring = view.CreateChild(name);
        Shape(ring, Shapes.Circle(radius + width / 2f, 40), Color.Transparent, edge, width + 0.03f);
        Shape(ring.CreateChild("Band"), Shapes.Circle(radius + width / 2f, 40), Color.Transparent, color, width);
        return ring;
    }

    private static Node Shape(Node node, Vector2[] points, Color fill, Color outline, float outlineWidth)
    {
        node.AddComponent(new ShapeRenderer
        {
            Points = points,
            FillColor = fill,
            OutlineColor = outline,
            OutlineWidth = outlineWidth,
            SortingLayer = SortingLayers.Board,
        });
        return node;
    }
}
