using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Desktop.Tests;

/// <summary>
/// A translucent plate at order 10 over a green background, its shadow at order 8 shifted down-right, a
/// plate mask over the shadow's order and a round hole mask over the plate's. One unit is 25 pixels of
/// the 270×480 window, its centre at (135, 240).
/// </summary>
internal sealed class PlateWithHoleScene : SceneDefinition
{
    public static readonly Color Background = new(40, 160, 60);
    public static readonly Color Plate = new(60, 140, 240, 153);
    public static readonly Color Shadow = new(0, 0, 0, 128);

    /// <summary>The hole's centre in world units; its radius is 0.56 units, its square quad 1.28 across.</summary>
    public static readonly Vector2 Hole = new(1f, 1f);

    public static readonly Vector2 ShadowOffset = new(0.6f, -0.6f);

    public override string Name => "Plate with a hole";

    /// <summary>The plate is four units square around the origin.</summary>
    public const float PlateSize = 4f;

    protected override void Build(Scene scene)
    {
        scene.CreateNode("Camera").AddComponent(new Camera { BackgroundColor = Background });
        var square = Sprite.FromTexture(Filled("square", static (_, _) => true));
        var disc = Sprite.FromTexture(Filled("disc", static (x, y) => (x - 31.5f) * (x - 31.5f) + (y - 31.5f) * (y - 31.5f) <= 28f * 28f));

        var plate = scene.CreateNode("Plate");
        AddSquare(plate, square, Plate, 10);
        var plateMask = plate.CreateChild("Plate mask");
        plateMask.Transform.LocalScale = new Vector3(PlateSize / square.Size.X, PlateSize / square.Size.Y, 1f);
        plateMask.AddComponent(new SpriteMask { Sprite = square, BackSortingOrder = 7, FrontSortingOrder = 9 });
        var shadow = scene.CreateNode("Shadow");
        shadow.Transform.LocalPosition = new Vector3(ShadowOffset, 0f);
        AddSquare(shadow, square, Shadow, 8);
        var hole = plate.CreateChild("Hole");
        hole.Transform.LocalPosition = new Vector3(Hole, 0f);
        hole.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        hole.AddComponent(new SpriteMask { Sprite = disc, BackSortingOrder = 9, FrontSortingOrder = 11 });
    }

    private static void AddSquare(Node node, Sprite sprite, Color color, int order) => node.AddComponent(new SpriteRenderer
    {
        Sprite = sprite,
        Color = color,
        Size = new Vector2(PlateSize, PlateSize),
        SortingOrder = order,
        MaskInteraction = MaskInteraction.VisibleOutsideMask,
    });

    /// <summary>A 64×64 white texture, opaque where <paramref name="inside"/> holds and clear elsewhere.</summary>
    private static Texture Filled(string name, Func<int, int, bool> inside)
    {
        var rgba = new byte[64 * 64 * 4];
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                if (inside(x, y))
                {
                    rgba.AsSpan((y * 64 + x) * 4, 4).Fill(255);
                }
            }
        }
        return new Texture(name, 64, 64, rgba);
    }
}
