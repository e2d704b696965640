using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Scenes;

/// <summary>
/// The opening scene until the real demo lands: a board with translucent plates, screws from a generated
/// texture, a line, and the title in every script the game ships. A tap moves the ring to the pointer.
/// </summary>
public sealed class StackProofScene(Font font) : SceneDefinition
{
    private static readonly Color Ink = new(0x3A, 0x3A, 0x46);

    public override string Name => "StackProof";

    protected override void Build(Scene scene)
    {
        var camera = scene.CreateNode("Camera").AddComponent(new Camera { BackgroundColor = new Color(0xF7, 0xEE, 0xE2) });

        var background = scene.CreateNode("Background").AddComponent<SpriteRenderer>();
        background.Sprite = Sprite.FromTexture(VerticalGradient(new Color(0xFB, 0xF4, 0xEA), new Color(0xEE, 0xDC, 0xC6)));
        background.Size = new Vector2(ReferenceFrame.Width, ReferenceFrame.Height) / 100f;
        background.SortingOrder = -100;

        AddShape(scene, "Board", Shapes.RoundedRectangle(new Vector2(9.2f, 9.2f), 0.6f), new Vector2(0f, -0.4f),
            new Color(0xF3, 0xE2, 0xC4), new Color(0xD8, 0xBC, 0x92), order: -10);
        AddShape(scene, "Plate Blue", Shapes.RoundedRectangle(new Vector2(5.6f, 2.4f), 0.5f), new Vector2(-0.8f, 1.4f),
            new Color(0x3C, 0x8C, 0xF0, 0xD8), new Color(0x2A, 0x66, 0xB8), order: 0);
        AddShape(scene, "Plate Pink", Shapes.Circle(1.7f), new Vector2(1.5f, -0.4f),
            new Color(0xFF, 0x78, 0xC4, 0xD8), new Color(0xC8, 0x4E, 0x95), order: 1);
        AddShape(scene, "Plate Yellow", Shapes.Star(5, 1.9f, 0.85f), new Vector2(-1.8f, -2.2f),
            new Color(0xFF, 0xD9, 0x3B, 0xD8), new Color(0xC9, 0xA2, 0x12), order: 2);

        var screw = Sprite.FromTexture(ScrewHead(96), pixelsPerUnit: 160f);
        Span<(Vector2 At, Color Tint)> screws =
        [
            (new(-3.0f, 1.4f), new Color(0x5C, 0xCB, 0x5F)),
            (new(1.4f, 1.4f), new Color(0xF2, 0x49, 0x4B)),
            (new(1.5f, -0.4f), new Color(0x6F, 0xD3, 0xFF)),
            (new(-1.8f, -2.2f), new Color(0x9B, 0x5C, 0xE6)),
        ];
        foreach (var (at, tint) in screws)
        {
            var node = scene.CreateNode("Screw");
            node.Transform.LocalPosition = new Vector3(at, 0f);
            var sprite = node.AddComponent<SpriteRenderer>();
            sprite.Sprite = screw;
            sprite.Color = tint;
            sprite.SortingOrder = 10;
        }

        var wave = scene.CreateNode("Wave").AddComponent<LineRenderer>();
        wave.Points = [.. Enumerable.Range(0, 25).Select(static i => new Vector2(-4f + i / 3f, -6.2f + 0.35f * MathF.Sin(i * 0.8f)))];
        wave.Width = 0.14f;
        wave.Color = new Color(0xFF, 0x9A, 0x2E);

        AddText(scene, "Title", "Boltfall 볼트 ボルト 螺絲", new Vector2(0f, 6.6f), 0.95f, TextAlignment.Center);
        AddText(scene, "Left", "left", new Vector2(-4.6f, -7.6f), 0.5f, TextAlignment.Left);
        AddText(scene, "Right", "right", new Vector2(4.6f, -7.6f), 0.5f, TextAlignment.Right);

        var ring = AddShape(scene, "Tap Ring", Shapes.Circle(0.45f), new Vector2(0f, -4.6f),
            Color.Transparent, Ink, order: 20);
        ring.OutlineWidth = 0.1f;
        ring.Node.AddComponent(new TapMarker(camera));
    }

    private static ShapeRenderer AddShape(Scene scene, string name, Vector2[] outline, Vector2 at, Color fill, Color outlineColor, int order)
    {
        var node = scene.CreateNode(name);
        node.Transform.LocalPosition = new Vector3(at, 0f);
        var shape = node.AddComponent<ShapeRenderer>();
        shape.Points = outline;
        shape.FillColor = fill;
        shape.OutlineColor = outlineColor;
        shape.OutlineWidth = 0.12f;
        shape.SortingOrder = order;
        return shape;
    }

    private void AddText(Scene scene, string name, string text, Vector2 at, float size, TextAlignment alignment)
    {
        var node = scene.CreateNode(name);
        node.Transform.LocalPosition = new Vector3(at, 0f);
        var label = node.AddComponent<TextRenderer>();
        label.Font = font;
        label.Text = text;
        label.Size = size;
        label.Color = Ink;
        label.Alignment = alignment;
        label.SortingOrder = 30;
    }

    private static Texture VerticalGradient(Color top, Color bottom)
    {
        const int height = 256;
        var rgba = new byte[height * 4];
        for (var y = 0; y < height; y++)
        {
            var color = Color.Lerp(top, bottom, y / (height - 1f));
            (rgba[y * 4], rgba[y * 4 + 1], rgba[y * 4 + 2], rgba[y * 4 + 3]) = (color.R, color.G, color.B, 255);
        }
        return new Texture("background gradient", 1, height, rgba);
    }

    /// <summary>A white screw head (lit from the upper left, with a cross slot) for tinting; premultiplied.</summary>
    private static Texture ScrewHead(int size)
    {
        var rgba = new byte[size * size * 4];
        var radius = size / 2f - 1f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var offset = new Vector2(x + 0.5f - size / 2f, y + 0.5f - size / 2f) / radius;
                var distance = offset.Length();
                var alpha = Math.Clamp((1f - distance) * radius, 0f, 1f);
                var light = 1.05f - 0.45f * Vector2.Distance(offset, new Vector2(-0.35f, -0.35f));
                if (distance > 0.86f)
                {
                    light *= 0.72f; // rim
                }
                if ((MathF.Abs(offset.X) < 0.1f || MathF.Abs(offset.Y) < 0.1f) && distance < 0.6f)
                {
                    light *= 0.45f; // slot
                }
                var value = (byte)(Math.Clamp(light, 0f, 1f) * alpha * 255f);
                var i = (y * size + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (value, value, value, (byte)(alpha * 255f));
            }
        }
        return new Texture("screw head", size, size, rgba);
    }

    /// <summary>Moves its node to wherever the pointer goes down.</summary>
    private sealed class TapMarker(Camera camera) : Component
    {
        protected override void OnUpdate()
        {
            if (Loop.Input.WentDown)
            {
                Transform.Position = new Vector3(camera.ScreenToWorld(Loop.Input.Position), 0f);
            }
        }
    }
}
