namespace Boltfall.Levels.Generation;

/// <summary>
/// A random source of our own (SplitMix64), so that a seed gives the same levels on every runtime and machine;
/// the framework's generator makes no such promise across versions.
/// </summary>
internal sealed class SeededRandom(ulong seed)
{
    private ulong _state = seed;

    /// <summary>A seed for one use of many (a level, a try), mixed from its parts so nearby parts give unrelated streams.</summary>
    public static ulong Mix(params ReadOnlySpan<ulong> parts)
    {
        var mixed = 0x5EED_B017_FA11UL;
        foreach (var part in parts)
        {
            mixed = Scramble(mixed ^ Scramble(part + 0x9E37_79B9_7F4A_7C15UL));
        }
        return mixed;
    }

    public ulong NextULong()
    {
        _state += 0x9E37_79B9_7F4A_7C15UL;
        return Scramble(_state);
    }

    /// <summary>0 to <paramref name="count"/> - 1.</summary>
    public int Next(int count) => count <= 1 ? 0 : (int)(NextULong() % (ulong)count);

    /// <summary><paramref name="low"/> to <paramref name="high"/>, both included.</summary>
    public int Between(int low, int high) => low + Next(high - low + 1);

    /// <summary>0 (included) to 1 (excluded).</summary>
    public float NextFloat() => (NextULong() >> 40) / (float)(1 << 24);

    public float Between(float low, float high) => low + (high - low) * NextFloat();

    public bool Chance(float probability) => NextFloat() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Next(items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    private static ulong Scramble(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58_476D_1CE4_E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D0_49BB_1331_11EBUL;
        return z ^ (z >> 31);
    }
}
