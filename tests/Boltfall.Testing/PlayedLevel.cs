namespace Boltfall.Testing;

/// <summary>
/// A level the random taps play: its name for a failure, and how to open it with a seed. Levels written here and the
/// test files are played at a player level that has every item unlocked and announces nothing.
/// </summary>
public sealed record PlayedLevel(string Name, Func<int, LevelBed> Open)
{
    public const int ItemsUnlocked = 14;

    /// <summary>A level of a text written here, drawn from the seed or fixed.</summary>
    public static PlayedLevel Written(string name, Func<int, string> text) => new(name, seed => LevelBed.Playing(text(seed), seed, ItemsUnlocked));

    /// <summary>A level file of tests/levels, such as "rope.json".</summary>
    public static PlayedLevel TestFile(string file) =>
        new($"tests/levels/{file}", seed => new LevelBed(new Boltfall.Scenes.GameOptions(ItemsUnlocked, ShippedContent.TestLevel(file)), seed));

    /// <summary>A shipped level, by number.</summary>
    public static PlayedLevel Shipped(int level) => new($"level {level}", seed => new LevelBed(new Boltfall.Scenes.GameOptions(level), seed));

    public override string ToString() => Name;
}
