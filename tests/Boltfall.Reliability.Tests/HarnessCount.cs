namespace Boltfall.Reliability.Tests;

/// <summary>
/// How hard a harness tries: a small count with a fixed seed in the test run, the full count when
/// BOLTFALL_HARNESS=full is set (for the figures of a closing run), and the seed BOLTFALL_HARNESS_SEED gives.
/// </summary>
public static class HarnessCount
{
    public static bool IsFull => string.Equals(Environment.GetEnvironmentVariable("BOLTFALL_HARNESS"), "full", StringComparison.OrdinalIgnoreCase);

    public static int Of(int ci, int full) => IsFull ? full : ci;

    public static int Seed(int fixedSeed) =>
        int.TryParse(Environment.GetEnvironmentVariable("BOLTFALL_HARNESS_SEED"), out var seed) ? seed : fixedSeed;
}
