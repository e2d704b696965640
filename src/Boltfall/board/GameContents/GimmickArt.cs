using Boltfall.Engine.Assets;
using Boltfall.Engine.Geometry;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

/// <summary>
/// The pictures of the ice, shutter and bomb gimmicks, in one place: each is drawn from outlines here until its
/// vector file ships, and then becomes a single lookup like <see cref="BoardArt"/>'s. Pictures are made once, on
/// first use.
/// </summary>
public sealed class GimmickArt(AssetCatalogue assets)
{
    private const float PixelsPerUnit = 160f;

    /// <summary>The side of the ice block and of the shutter's frame, in world units: a little wider than a screw head.</summary>
    public const float Side = 0.78f;

    /// <summary>The bomb's diameter in world units.</summary>
    public const float BombSize = 0.66f;

    private static readonly Color IceColor = new(0xB8, 0xE8, 0xFF);
    private static readonly Color SteelColor = new(0x8E, 0x9A, 0xAB);
    private static readonly Color DoorColor = new(0x6B, 0x78, 0x8C);
    private static readonly Color BombColor = new(0x2E, 0x31, 0x3D);
    private static readonly Color FuseColor = new(0xFF, 0xA7, 0x26);
    private static readonly Color BurstColor = new(0xFF, 0xC8, 0x3D);

    // Crack lines, one more per stage, so each stage shows the ice a little more broken.
    private static readonly Vector2[][] Cracks =
    [
        [new(-0.3f, 0.22f), new(-0.06f, 0.04f), new(0.04f, 0.3f)],
        [new(0.32f, -0.12f), new(0.08f, -0.02f), new(0.14f, -0.3f)],
        [new(-0.28f, -0.26f), new(-0.04f, -0.1f), new(-0.02f, 0.06f), new(0.26f, 0.14f)],
    ];

    private readonly Dictionary<string, Sprite> _made = [];
    private Font? _font;
    private bool _fontLooked;

    /// <summary>The ice block after <paramref name="stage"/> cracks, 0 to 3.</summary>
    public Sprite Ice(int stage) => Make($"ice{stage}", () =>
    {
        var block = Outline.Rectangle(Vector2.Zero, new Vector2(Side), 0.16f);
        foreach (var crack in Cracks.Take(Math.Clamp(stage, 0, Cracks.Length)))
        {
            block = block.Difference(Outline.Stroke(crack, 0.035f));
        }
        return OutlineRasterizer.RasterizePlate(block, IceColor * 0.85f, PixelsPerUnit);
    });

    public Sprite ShutterFrame => Make("shutter_frame", () =>
        OutlineRasterizer.RasterizePlate(
            Outline.Rectangle(Vector2.Zero, new Vector2(Side), 0.12f).Difference(Outline.Rectangle(Vector2.Zero, new Vector2(Side - 0.14f), 0.06f)),
            SteelColor, PixelsPerUnit));

    /// <summary>The slatted door, the size of the frame's opening.</summary>
    public Sprite ShutterDoor => Make("shutter_door", () =>
    {
        var door = Outline.Rectangle(Vector2.Zero, new Vector2(Side - 0.14f), 0.04f);
        for (var slat = -2; slat <= 2; slat++)
        {
            var y = slat * 0.12f;
            door = door.Difference(Outline.Stroke([new Vector2(-0.3f, y), new Vector2(0.3f, y)], 0.02f));
        }
        return OutlineRasterizer.RasterizePlate(door, DoorColor, PixelsPerUnit);
    });

    /// <summary>The door's opening, as a mask: the door shows only inside it.</summary>
    public Sprite ShutterOpening => Make("shutter_opening", () =>
        OutlineRasterizer.RasterizeMask(Outline.Rectangle(Vector2.Zero, new Vector2(Side - 0.14f), 0.06f), PixelsPerUnit));

    public Sprite Bomb => Make("bomb", () =>
        OutlineRasterizer.RasterizePlate(
            Outline.Circle(Vector2.Zero, BombSize / 2f).Union(Outline.Rectangle(new Vector2(0.12f, 0.3f), new Vector2(0.16f, 0.12f), 0.03f)),
            BombColor, PixelsPerUnit));

    public Sprite BombFuse => Make("bomb_fuse", () =>
        OutlineRasterizer.RasterizePlate(Outline.Star(Vector2.Zero, 0.1f, 0.045f, 7), FuseColor, PixelsPerUnit));

    public Sprite BombBurst => Make("bomb_burst", () =>
        OutlineRasterizer.RasterizePlate(Outline.Star(Vector2.Zero, 0.9f, 0.5f, 11), BurstColor, PixelsPerUnit));

    /// <summary>The count's font; none when the common fonts are not loaded (the count is then not drawn).</summary>
    public Font? CountFont
    {
        get
        {
            if (!_fontLooked)
            {
                _fontLooked = true;
                var entry = assets.Locate("fonts/Quicksand-Bold.ttf");
                _font = assets.IsLoaded(entry) ? assets.Get<Font>(entry) : null;
            }
            return _font;
        }
    }

    private Sprite Make(string name, Func<Sprite> draw)
    {
        if (!_made.TryGetValue(name, out var sprite))
        {
            sprite = draw();
            _made[name] = sprite;
        }
        return sprite;
    }
}
