namespace Boltfall.Levels.Generation.Pictures;

/// <summary>A kind of picture a level's plates can make (a flower, a house, a ring...), drawn in many variations.</summary>
internal interface IMotif
{
    string Name { get; }

    /// <summary>The most plates the picture holds before it would turn into a heap; asked for more, it draws this many.</summary>
    int Most { get; }

    /// <summary>Draws one variation with about <paramref name="plates"/> plates (more plates, more detail).</summary>
    void Draw(Sketchbook book, SeededRandom random, int plates);
}
