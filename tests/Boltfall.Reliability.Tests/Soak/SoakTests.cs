using System.Diagnostics;
using Xunit.Abstractions;

namespace Boltfall.Reliability.Tests.Soak;

/// <summary>Long play over the shipped levels: nothing lost on the board, nothing logged as an error, no memory kept from level to level.</summary>
public sealed class SoakTests(ITestOutputHelper output)
{
    /// <summary>Managed memory in the lobby late in the run against that after the first level.</summary>
    private const double MaxGrowth = 0.10;

    [Fact]
    public void Random_play_over_the_shipped_levels_keeps_every_screw_logs_no_error_and_holds_its_memory()
    {
        var taps = HarnessCount.Of(ci: 10_000, full: 100_000);
        var watch = Stopwatch.StartNew();
        using var run = new SoakRun(HarnessCount.Seed(12));

        try
        {
            run.Play(taps);
        }
        finally
        {
            run.Figures.Errors = run.Errors.Count;
            output.WriteLine(run.Figures.Table(watch.Elapsed));
        }

        var figures = run.Figures;
        Assert.Empty(run.Errors);
        Assert.True(figures is { Clears: > 0, Fails: > 0, Continues: > 0, Retries: > 0 }, "the run did not clear, fail, continue and retry");
        Assert.True(figures.Memory.Count > 1, "the run came back to the lobby after fewer than two levels");
        Assert.True(figures.Growth <= MaxGrowth, string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"memory in the lobby grew {figures.Growth:+0.0%} from the first level to the last measured, more than {MaxGrowth:0%}: something keeps what old levels made"));
    }
}
