/*
 * Checks nearest-rank percentiles: fraction 0.99 of 600 samples takes rank 594, and an empty set
 * gives 0.
 */
namespace Boltfall.Desktop.Tests;

public class FrameBenchTests
{
    [Theory]
    [InlineData(100, 0.5, 50)]
    [InlineData(100, 0.99, 99)]
    [InlineData(600, 0.99, 594)]
    [InlineData(1, 0.99, 1)]
    [InlineData(0, 0.5, 0)]
    public void Percentiles_take_the_nearest_rank(int count, double fraction, double expected)
    {
        // The samples are 1 to count, so each value equals its rank; reversing them shows that the
        // input need not come sorted.
        var samples = Enumerable.Range(1, count).Select(static i => (double)i).Reverse().ToArray();

        Assert.Equal(expected, FrameBench.Percentile(samples, fraction));
    }
}
