/*
 * Sketches a sun by reserving plates for the face, cheeks and clouds first and giving the rays
 * what remains.
 */
using Microsoft.Xna.Framework;
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>A smiling sun: rays all round it, woven over and under each other, rosy cheeks and clouds drifting below.</summary>
internal sealed class Sun : IMotif
{
    private static readonly (AcrylType Shape, float Scale, float Spin)[] Rays = [(triangle_2x2, 0.95f, 0f), (diamond2_2x3, 0.78f, 180f)];

    public string Name => "sun";

    public int Most => 13;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var centre = new Vector2(0f, 0.35f);
        var ray = random.Pick(Rays);
        // The same thresholds as the blocks below hold back the cheeks' and clouds' plates, so
        // change them together. Halving and doubling makes the count even, which lets the
        // alternation close round the ring: 13 plates leave 8 rays, 12 leave 9 and draw 8.
        var rays = Math.Clamp(plates - 1 - (plates >= 9 ? 2 : 0) - (plates >= 13 ? 2 : 0), 5, 12) / 2 * 2;
        book.Ring(ray.Shape, rays, 2.2f, centre, 0, random.Chance(0.5f) ? CommonType.Orange : CommonType.Yellow, ray.Scale, 90f, ray.Spin, alternate: true);
        book.Add(face_3x3, centre, 2, CommonType.Yellow, 0f, new Vector2(1.12f));
        if (plates >= 9)
        {
            book.Pair(circle_2x2, 1.0f, centre.Y - 0.35f, 3, CommonType.Pink, 0f, 0.8f);
        }
        if (plates >= 13)
        {
            book.Pair(cloud_4x2, 1.75f, -3.05f, 4, CommonType.White, 0f, 0.62f);
        }
    }
}
