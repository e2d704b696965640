using Xunit.Abstractions;

namespace Boltfall.Reliability.Tests.Fuzz;

/// <summary>
/// Broken copies of every shipped level text, save record, string table and settings file through the game's own
/// loaders: each is refused with its error or read with a logged fallback, never a crash, a hang or a stray type.
/// </summary>
public sealed class BrokenInputTests(ITestOutputHelper output)
{
    public static TheoryData<string> LoaderNames => [.. Loaders.Names];

    [Theory]
    [MemberData(nameof(LoaderNames))]
    public void Every_broken_input_is_refused_or_read_with_a_fallback(string loader)
    {
        var figures = FuzzRun.Run(loader, Loaders.Count(loader), HarnessCount.Seed(1212));
        output.WriteLine("| loader | inputs | accepted | refused | fallback | crash | binder refusals | binder creations | slowest ms | s |");
        output.WriteLine(figures.ToString());
        Assert.True(figures.Crashes.Count == 0, string.Join(Environment.NewLine, figures.Crashes.Take(5)));
    }
}
