namespace Boltfall.Levels.Generation.Pictures;

/// <summary>Every motif the generator draws from, in a fixed order (the order seeds depend on).</summary>
internal static class MotifCatalogue
{
    public static IReadOnlyList<IMotif> All { get; } =
    [
        new Flower(), new House(), new Mandala(), new CatFace(), new Wreath(), new Rocket(), new LetterBlocks(), new Tree(),
        new NestedFrames(), new Butterfly(), new TrianglePyramid(), new Snowman(), new Sailboat(), new Totem(),
        new CatNight(), new Quilt(), new Honeycomb(), new Rainbow(), new Turtle(), new Owl(), new Aquarium(), new Caterpillar(),
        new IceCream(), new Cake(), new Castle(), new Bunting(), new Robot(), new Balloons(), new Sun(),
    ];

    /// <summary>How many fewer plates than a level asks for a picture may bring.</summary>
    public const int Shortfall = 4;

    /// <summary>Asked for more plates than this, a picture is chosen as if for this many: few hold more without turning into a heap.</summary>
    public const int Crowded = 18;

    /// <summary>The motifs, in catalogue order, that draw at least all but <see cref="Shortfall"/> of the plates asked for.</summary>
    public static IReadOnlyList<IMotif> For(int plates) => [.. All.Where(motif => motif.Most + Shortfall >= Math.Min(plates, Crowded))];
}
