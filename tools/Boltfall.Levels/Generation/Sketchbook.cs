using System.Globalization;
using Microsoft.Xna.Framework;

namespace Boltfall.Levels.Generation;

/// <summary>
/// Where a motif draws its plates, with the figures pictures are made of: single plates, pairs mirrored across the
/// board's middle, and rings. Coordinates are the board's: x within ±3.2, y within ±3.8 around its centre.
/// </summary>
internal sealed class Sketchbook(Palette palette)
{
    private readonly List<PlateSketch> _plates = [];

    public Palette Palette { get; } = palette;

    public IReadOnlyList<PlateSketch> Plates => _plates;

    public Sketchbook Add(AcrylType shape, float x, float y, int tier, CommonType colour, float angle = 0f, float scale = 1f) =>
        Add(shape, new Vector2(x, y), tier, colour, angle, new Vector2(scale));

    public Sketchbook Add(AcrylType shape, float x, float y, int tier, CommonType colour, float angle, Vector2 scale) =>
        Add(shape, new Vector2(x, y), tier, colour, angle, scale);

    public Sketchbook Add(AcrylType shape, Vector2 centre, int tier, CommonType colour, float angle = 0f, float scale = 1f) =>
        Add(shape, centre, tier, colour, angle, new Vector2(scale));

    public Sketchbook Add(AcrylType shape, Vector2 centre, int tier, CommonType colour, float angle, Vector2 scale)
    {
        _plates.Add(new PlateSketch(shape, centre, angle, scale, tier, colour));
        return this;
    }

    /// <summary>
    /// A plate and its mirror image across x = 0, for shapes that are symmetric about their own upright axis (a mirrored
    /// heart is the same heart turned the other way). At x = 0 it is one plate.
    /// </summary>
    public Sketchbook Pair(AcrylType shape, float x, float y, int tier, CommonType colour, float angle = 0f, float scale = 1f) =>
        Pair(shape, x, y, tier, colour, angle, new Vector2(scale));

    public Sketchbook Pair(AcrylType shape, float x, float y, int tier, CommonType colour, float angle, Vector2 scale)
    {
        Add(shape, x, y, tier, colour, angle, scale);
        return MathF.Abs(x) < 1e-3f ? this : Add(shape, -x, y, tier, colour, -angle, scale);
    }

    /// <summary>
    /// <paramref name="count"/> plates evenly round a circle, each turned so that its upright axis points away from
    /// the centre (plus <paramref name="spin"/>); with <paramref name="alternate"/> every other one lies a tier higher,
    /// so that neighbours overlap like woven petals.
    /// </summary>
    public Sketchbook Ring(AcrylType shape, int count, float radius, Vector2 centre, int tier, CommonType colour,
        float scale = 1f, float start = 90f, float spin = 0f, bool alternate = false)
    {
        for (var i = 0; i < count; i++)
        {
            var degrees = start + 360f * i / count;
            var (sin, cos) = MathF.SinCos(MathHelper.ToRadians(degrees));
            Add(shape, centre + radius * new Vector2(cos, sin), alternate ? tier + i % 2 : tier, colour, degrees - 90f + spin, new Vector2(scale));
        }
        return this;
    }

    /// <summary>
    /// Half the width and height of a shape's box at a scale, from the cells its name gives (circle_2x2 is 2 by 2),
    /// for pictures that set their plates against the board's edge.
    /// </summary>
    public static Vector2 HalfSize(AcrylType shape, float scale)
    {
        var cells = shape.ToString()[(shape.ToString().LastIndexOf('_') + 1)..].Split('x');
        return new Vector2(int.Parse(cells[0], CultureInfo.InvariantCulture), int.Parse(cells[1], CultureInfo.InvariantCulture)) * scale / 2f;
    }

    /// <summary>How many plates have been drawn so far.</summary>
    public int Count => _plates.Count;
}
