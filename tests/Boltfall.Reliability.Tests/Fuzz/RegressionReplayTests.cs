using Boltfall.Testing;

namespace Boltfall.Reliability.Tests.Fuzz;

/// <summary>
/// Every input that once broke a loader, kept in Regressions/ as "loader.hash.ext" (the name the harness writes a
/// finding under), fed again through that loader: it must be refused or read with a fallback now.
/// </summary>
public sealed class RegressionReplayTests
{
    private static readonly string Folder = Path.Combine(TestsFolder(), "Boltfall.Reliability.Tests", "Fuzz", "Regressions");

    public static TheoryData<string> Files =>
        [.. Directory.GetFiles(Folder).Select(static f => Path.GetFileName(f)).Where(static f => f.Count(static c => c == '.') >= 2).Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Files))]
    public void A_kept_input_is_refused_or_read_with_a_fallback(string file)
    {
        var loaderName = file[..file.LastIndexOf('.', file.LastIndexOf('.') - 1)];
        GameStatics.BeginRun();
        using var loader = Loaders.Make(loaderName);

        var (result, _, _) = FuzzRun.Feed(loader, File.ReadAllBytes(Path.Combine(Folder, file)));

        Assert.True(result.Ending != Ending.Crash, result.Detail);
    }

    // The repository's tests folder, found through its folder of test levels.
    private static string TestsFolder() => Path.GetDirectoryName(Path.GetDirectoryName(ShippedContent.TestLevel("ice.json")))!;
}
