/*
 * Draws a cake within a budget of plates, from the parts it must have down to those it can spare.
 * The tiers and the topping are placed whatever the budget: five plates with two tiers, six with
 * three. The later steps compare book.Count with plates before adding, so their order is their
 * priority: sweets, then the stand, then the side pairs. A pair is budgeted as two plates.
 */
using Microsoft.Xna.Framework;
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>A tiered cake on its stand: each tier dotted with sweets along its front, cherries and a strawberry on top, stars to spare.</summary>
internal sealed class Cake : IMotif
{
    public string Name => "cake";

    public int Most => 13;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        var tiers = plates >= 9 ? 3 : 2;
        (float Width, float Height, float Y)[] stack = tiers == 3
            ? [(2.05f, 0.62f, -2.45f), (1.55f, 0.6f, -0.8f), (1.05f, 0.58f, 0.8f)]
            : [(2.0f, 0.8f, -1.9f), (1.4f, 0.75f, 0.2f)];
        for (var t = 0; t < tiers; t++)
        {
            // Tier t lies on layer 2t and its sweets on 2t + 1, so tiers and sweets interleave up
            // the cake without sharing a layer.
            book.Add(square_3x3, 0f, stack[t].Y, 2 * t, t % 2 == 0 ? palette.Main : palette.Backing, 0f, new Vector2(stack[t].Width, stack[t].Height));
        }
        // The topping hangs from this height, so it follows the stack: 0.8 + 1.45 * 0.58, about
        // 1.64, with three tiers.
        var top = stack[^1].Y + 1.45f * stack[^1].Height;
        book.Add(heart_2x1, 0f, top + 0.55f, 2 * tiers, CommonType.Red, 180f, 1.1f);
        book.Pair(circle_2x2, 0.95f, top + 0.35f, 2 * tiers - 1, CommonType.Red, 0f, 0.8f);
        var sweet = random.Pick<(AcrylType, float)>([(circle_2x2, 0.78f), (heart_2x1, 1.05f), (flower_3x3, 0.66f)]);
        // Sweets along each tier, the bottom first: one in the middle, then a mirrored pair.
        for (var t = 0; t < tiers && book.Count < plates; t++)
        {
            book.Add(sweet.Item1, 0f, stack[t].Y - 0.1f, 2 * t + 1, palette.Accent, 0f, sweet.Item2);
            // The top tier gets a single sweet. A pair that doesn't fit leaves its plate to the
            // next tier: with 7 plates the count goes 5, 6, then 7 on the second tier.
            if (t < tiers - 1 && book.Count + 2 <= plates)
            {
                book.Pair(sweet.Item1, stack[t].Width * 1.45f - 0.95f, stack[t].Y - 0.1f, 2 * t + 1, palette.Accent, 0f, sweet.Item2);
            }
        }
        // The sweets fill budgets of 5 to 13 exactly, so the stand needs at least 14.
        if (book.Count < plates)
        {
            book.Add(dome_3x2, 0f, stack[0].Y - 0.9f, -1, palette.Detail, 180f, new Vector2(1.9f, 0.55f));
        }
        for (var s = 0; s < 2 && book.Count + 2 <= plates; s++)
        {
            book.Pair(s == 0 ? star_2x2 : heart_2x1, 1.95f, s == 0 ? 2.55f : 0.9f, 0, s == 0 ? CommonType.Yellow : CommonType.Pink, 0f, s == 0 ? 1.25f : 1.05f);
        }
    }
}
