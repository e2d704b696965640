/// <summary>
/// The run's source of chance (idle speeds, nudges, move sounds). One seeded generator per run, so the same script
/// plays the same way twice; a run may set its own seed before the first level.
/// </summary>
public static class GameRandom
{
    public const int DefaultSeed = 20261229;

    public static Random Current => GameStatics.Slot<Holder>().Random;

    public static void Seed(int seed) => GameStatics.Slot<Holder>().Random = new Random(seed);

    private sealed class Holder
    {
        public Random Random = new(DefaultSeed);
    }
}
