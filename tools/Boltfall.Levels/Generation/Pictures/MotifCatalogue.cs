namespace Boltfall.Levels.Generation.Pictures;

/// <summary>Every motif the generator draws from, in a fixed order (the order seeds depend on).</summary>
internal static class MotifCatalogue
{
    public static IReadOnlyList<IMotif> All { get; } =
    [
        new Flower(), new House(), new Mandala(), new CatFace(), new Wreath(), new Rocket(), new LetterBlocks(), new Trees(),
        new NestedFrames(), new Butterfly(), new TrianglePyramid(), new Snowman(), new HeartOfHearts(), new Sailboat(),
        new Spiral(), new Totem(), new CatNight(),
    ];
}
