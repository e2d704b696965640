/*
 * Runs the solve command inside the test process through ToolRun.Of and judges it by exit code,
 * printed text and JSON. One test takes the shipped levels; the others call Lay first, which
 * writes one solvable, one unsolvable and one unreadable level into a temporary folder. The
 * expected counts and solutions follow from those three files, so a change to Lay or to
 * SampleLevel changes them too.
 */
using System.Text.Json;
using Boltfall.Testing;

namespace Boltfall.Levels.Tests;

public sealed class SolveCommandTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so cases do not see each other's files.
    /// </summary>
    private readonly TempDirectory _dir = new();

    [Fact]
    public void The_shipped_levels_are_proved_solvable_alike_on_one_core_and_on_all()
    {
        var levels = Directory.GetFiles(ShippedContent.File("levels"), "*.json").Length;

        var all = ToolRun.Of("solve", ShippedContent.File("levels"));
        var one = ToolRun.Of("solve", ShippedContent.File("levels"), "--jobs", "1");

        Assert.Equal((ExitCodes.Success, ""), (all.ExitCode, all.Error));
        Assert.Contains($"{levels} levels: {levels} solved, 0 not solved", all.Output);
        // Compares the solved lines in order, so a different tap sequence, search figure or level
        // order on one core fails the test.
        Assert.Equal(Solutions(all.Output), Solutions(one.Output));
    }

    /// <summary>
    /// Each row is a label for the failure message, the arguments, the exit code and a piece of the
    /// expected text. The sample's three red screws fill its one red box of three holes, which
    /// gives 3 taps and an unused stash.
    /// </summary>
    public static TheoryData<string, string[], int, string> Runs => new()
    {
        { "a solvable level", ["solve", "levels/0001.json"], ExitCodes.Success, "level 1 (0001.json): solved in 3 taps: 1 2 3 (states 3, dead ends 0, tightest stash 0)" },
        { "a folder with a level that cannot be cleared", ["solve", "levels"], ExitCodes.Failure, "3 levels: 1 solved, 2 not solved" },
        { "a level that cannot be cleared", ["solve", "levels/0002.json"], ExitCodes.Failure, "level 2 (0002.json): not solved: no line of taps clears it" },
        { "a level text that cannot be read", ["solve", "levels/0003.json"], ExitCodes.Failure, "level 3 (0003.json): not solved: the level text cannot be read" },
        { "a path that is not there", ["solve", "missing"], ExitCodes.BadInput, "no such file or folder" },
        { "no cores to search on", ["solve", "levels", "--jobs", "0"], ExitCodes.BadInput, "--jobs must be at least 1." },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_exit_code_is_0_only_when_every_level_is_proved_solvable(string what, string[] args, int code, string said)
    {
        Lay();

        // Only the argument at index 1 is a path and gets the temporary folder put before it, so a
        // new row must keep its path second.
        var run = ToolRun.Of([.. args.Select((arg, i) => i == 1 ? Path.Combine(_dir.Path, arg) : arg)]);

        Assert.True(code == run.ExitCode, $"{what}: {run}");
        Assert.Contains(said, run.Output + run.Error);
    }

    [Fact]
    public void Json_gives_each_level_its_solution_and_figures()
    {
        Lay();

        var run = ToolRun.Of("solve", Path.Combine(_dir.Path, "levels"), "--json");

        using var json = JsonDocument.Parse(run.Output);
        var root = json.RootElement;
        // The unsolvable and the unreadable level both count as not solved, which makes 1 and 2.
        Assert.Equal((1, 2), (root.GetProperty("solved").GetInt32(), root.GetProperty("notSolved").GetInt32()));
        var first = root.GetProperty("levels")[0];
        Assert.Equal([1, 2, 3], first.GetProperty("solution").EnumerateArray().Select(guid => guid.GetInt32()));
        Assert.Equal((3, 0, 0), (first.GetProperty("statesSearched").GetInt32(), first.GetProperty("deadEnds").GetInt32(), first.GetProperty("tightestStash").GetInt32()));
        // An unsolved level keeps its place in the list, with an empty solution and a reason
        // instead of taps.
        var second = root.GetProperty("levels")[1];
        Assert.False(second.GetProperty("solved").GetBoolean());
        Assert.Empty(second.GetProperty("solution").EnumerateArray());
        Assert.StartsWith("no line of taps clears it", second.GetProperty("reason").GetString());
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The leading colon and "in" matter: they leave out the "not solved" lines and the closing
    /// total, which reads "levels: 1 solved, 2 not solved".
    /// </summary>
    private static string[] Solutions(string output) => [.. output.Split('\n').Where(line => line.Contains(": solved in ", StringComparison.Ordinal))];

    /// <summary>
    /// levels/ holds the sample as level 1; as level 2 the sample with a star screw its box has no star hole for;
    /// as level 3 a text that is no level.
    /// </summary>
    private void Lay()
    {
        Directory.CreateDirectory(_dir.File("levels"));
        File.WriteAllText(_dir.File("levels/0001.json"), SampleLevel.Text);
        // Index 0 is the screw with Guid 1. The box still has a StarHoleCount of 0, so no order of
        // taps can place that screw.
        File.WriteAllText(_dir.File("levels/0002.json"), SampleLevel.With(level => SampleLevel.AddGimmick(level, 0, """{ "Type": 0 }""")));
        // Cut off on purpose so that parsing fails; the report still says level 3, a number this
        // text does not hold.
        File.WriteAllText(_dir.File("levels/0003.json"), "{ not a level");
    }
}
