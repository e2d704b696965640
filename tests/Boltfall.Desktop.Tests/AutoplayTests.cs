using System.Collections.Concurrent;
using Boltfall.Testing;

namespace Boltfall.Desktop.Tests;

/// <summary>
/// Every shipped level, every gimmick level and every level the solver and the board once disagreed on, played
/// headless by `--autoplay`: the solver's solution through the real touch path must clear it. The runs start
/// together on first use, one per core, so the table takes about as long as its slowest level.
/// </summary>
public sealed class AutoplayTests
{
    private static readonly Lazy<ConcurrentDictionary<string, Task<GameExecutable.Result>>> Runs = new(() => new());
    private static readonly SemaphoreSlim Cores = new(Environment.ProcessorCount);

    public static TheoryData<string> Levels => [.. LevelFiles().Select(path => Path.GetRelativePath(Root, path))];

    private static string Root => Path.GetDirectoryName(ShippedContent.Directory)!;

    [Theory]
    [MemberData(nameof(Levels))]
    public async Task A_level_autoplayed_headless_clears(string level)
    {
        foreach (var file in LevelFiles())
        {
            Start(Path.GetRelativePath(Root, file));
        }

        var run = await Runs.Value[level];

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Matches(@"^outcome: clear frames=\d+$", run.Output.TrimEnd().Split('\n')[^1]);
    }

    private static IEnumerable<string> LevelFiles() =>
        new[] { ShippedContent.Directory + "/levels", Path.GetDirectoryName(ShippedContent.TestLevel("ice.json"))!, ShippedContent.TestLevel("regressions") }
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal));

    private static void Start(string level) => Runs.Value.GetOrAdd(level, name => Task.Run(async () =>
    {
        await Cores.WaitAsync();
        try
        {
            using var data = new TempDirectory();
            // A shipped level is asked for by its number, any other by its file.
            string[] level = int.TryParse(Path.GetFileNameWithoutExtension(name), out var number) && name.StartsWith("content", StringComparison.Ordinal)
                ? ["--level", $"{number}"] : ["--level", "1", "--level-file", Path.Combine(Root, name)];
            return GameExecutable.Run(["--headless", "--autoplay", .. level, "--data-dir", data.Path]);
        }
        finally
        {
            Cores.Release();
        }
    }));
}
