/*
 * Spells a word with a block and a letter plate for each character, so a word costs twice its
 * length in plates. The budget picks the word length, the length picks the layout, and one block
 * shape serves the whole word. The word's characters index both Letters and the places, so the
 * three must agree.
 */
using Microsoft.Xna.Framework;
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>A short word in letter plates, each letter on a block of its own like a child's alphabet blocks.</summary>
internal sealed class LetterBlocks : IMotif
{
    /// <summary>
    /// Needs an entry for each character used in Words, as Draw looks letters up with the indexer,
    /// which throws on a missing key.
    /// </summary>
    private static readonly Dictionary<char, (AcrylType Shape, float Scale)> Letters = new()
    {
        ['C'] = (C_3x3, 0.8f), ['O'] = (O_5x5, 0.56f), ['W'] = (W_3x3, 0.82f), ['J'] = (J_3x4, 0.75f), ['U'] = (u_3x3, 0.8f),
    };

    // No L: the L plate left on one screw keeps swinging on the board.
    private static readonly string[] Words = ["COW", "WOW", "COO", "COCO", "JOJO"];

    private static readonly (AcrylType Shape, float Scale)[] Blocks = [(square_3x3, 0.95f), (circle_5x5, 0.6f), (hexagon_3x3, 1.02f)];

    public string Name => "letters";

    public int Most => 9;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        // Four letters need 8 plates, so smaller budgets get three letters and 6 plates, even when
        // fewer were asked for. Words must keep at least one entry of each length, and a word of
        // another length would not be picked.
        var word = random.Pick(plates >= 8 ? Words.Where(w => w.Length == 4).ToArray() : Words.Where(w => w.Length == 3).ToArray());
        var block = random.Pick(Blocks);
        // Places run in reading order, top row first: COCO becomes CO over CO, and COW becomes CO
        // over a centred W.
        Vector2[] places = word.Length == 4
            ? [new(-1.6f, 1.65f), new(1.6f, 1.65f), new(-1.6f, -1.65f), new(1.6f, -1.65f)]
            : [new(-1.6f, 1.65f), new(1.6f, 1.65f), new(0f, -1.65f)];
        for (var i = 0; i < word.Length; i++)
        {
            var (letter, scale) = Letters[word[i]];
            // Blocks take palette entries 1 to 4 by position, while the letters share the main
            // colour.
            book.Add(block.Shape, places[i], 0, palette[i + 1], 0f, new Vector2(block.Scale));
            book.Add(letter, places[i], 1, palette.Main, 0f, new Vector2(scale));
        }
        if (book.Count < plates)
        {
            book.Add(star_2x2, 0f, word.Length == 4 ? 0f : 0.15f, 2, CommonType.Yellow, 0f, 0.95f);
        }
        if (word.Length == 3 && book.Count + 1 < plates)
        {
            book.Pair(heart_2x1, 2.25f, -2.9f, 2, CommonType.Pink, 0f, 1.3f);
        }
    }
}
