/*
 * Runs the validate command inside the test process and checks its table, its one-line reports,
 * its JSON and its exit codes. Except for the test of the shipped levels, each test calls Lay to
 * write a sound level, a level with one broken rule and an empty folder, then points the command
 * at them. The broken level gives exactly one problem, and the text and JSON tests expect that
 * same problem in both forms.
 */
using System.Text.Json;
using Boltfall.Testing;

namespace Boltfall.Levels.Tests;

public sealed class ValidateCommandTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    [Fact]
    public void The_shipped_levels_pass_and_are_summed_up_in_a_table()
    {
        // Counted from the folder, so adding a level needs no change here.
        var levels = Directory.GetFiles(ShippedContent.File("levels"), "*.json").Length;

        var run = ToolRun.Of("validate", ShippedContent.File("levels"));

        Assert.Equal((ExitCodes.Success, ""), (run.ExitCode, run.Error));
        // The padding is part of the expected text: a wider or narrower column breaks this match
        // even when the level passes.
        Assert.Contains("│ 10    │ 0010.json │", run.Output);
        // The total must be the last line, with nothing printed after it.
        Assert.EndsWith($"{levels} levels: {levels} passed, 0 failed{Environment.NewLine}", run.Output);
    }

    /// <summary>
    /// Failure means the levels were read and at least one broke a rule; BadInput means the command
    /// line or path gave nothing to check. Each row holds a label, the arguments, the exit code and
    /// a piece of the expected text.
    /// </summary>
    public static TheoryData<string, string[], int, string> Runs => new()
    {
        { "a level that keeps every rule", ["validate", "good/0001.json"], ExitCodes.Success, "level 1 (0001.json): passed" },
        { "a folder with a broken level", ["validate", "good"], ExitCodes.Failure, "2 levels: 1 passed, 1 failed" },
        { "a broken level alone", ["validate", "good/0002.json"], ExitCodes.Failure, "level 2 (0002.json): failed, 1 problem" },
        { "a path that is not there", ["validate", "missing"], ExitCodes.BadInput, "no such file or folder" },
        { "a folder without level texts", ["validate", "empty"], ExitCodes.BadInput, "no level texts (*.json) in" },
        { "an option the command lacks", ["validate", "good", "--fast"], ExitCodes.BadInput, "--fast" },
        { "no path", ["validate"], ExitCodes.BadInput, "Required argument 'FILE|DIR' missing" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_exit_code_tells_passed_failed_and_bad_input_apart(string what, string[] args, int code, string said)
    {
        Lay();

        // Puts the temporary folder before the argument at index 1. The row without a path has
        // only index 0 and passes unchanged, and "--fast" at index 2 stays an option.
        var run = ToolRun.Of([.. args.Select((arg, i) => i == 1 ? Path.Combine(_dir.Path, arg) : arg)]);

        Assert.True(code == run.ExitCode, $"{what}: exit {run.ExitCode}\n{run.Output}{run.Error}");
        // Both streams are searched together, so a row does not say which one carries its message.
        Assert.Contains(said, run.Output + run.Error);
    }

    [Fact]
    public void A_broken_level_is_named_on_one_line_with_its_record_and_rule()
    {
        Lay();

        var run = ToolRun.Of("validate", Path.Combine(_dir.Path, "good"));

        // The line runs level, record, rule, message. The 3 is the sample's red screws and the 2
        // is the hole count that Lay sets.
        Assert.Contains("level 2 (0002.json): Red plain screws and holes: screw-count: 3 Red plain screws, but 2 plain holes in Red boxes.", run.Output);
    }

    [Fact]
    public void Json_gives_each_level_its_problems_and_the_totals()
    {
        Lay();

        var run = ToolRun.Of("validate", Path.Combine(_dir.Path, "good"), "--json");

        // Asking for JSON does not soften the result: one failed level still sets the exit code.
        Assert.Equal(ExitCodes.Failure, run.ExitCode);
        // Parsing the whole output also proves that nothing but the JSON document is written
        // there, as extra text would throw.
        using var json = JsonDocument.Parse(run.Output);
        var root = json.RootElement;
        Assert.Equal((1, 1), (root.GetProperty("passed").GetInt32(), root.GetProperty("failed").GetInt32()));
        var levels = root.GetProperty("levels").EnumerateArray().ToList();
        Assert.Equal([1, 2], levels.Select(level => level.GetProperty("level").GetInt32()));
        Assert.True(levels[0].GetProperty("passed").GetBoolean());
        Assert.Empty(levels[0].GetProperty("problems").EnumerateArray());
        Assert.Equal(3, levels[0].GetProperty("size").GetProperty("screws").GetInt32());
        // Assert.Single fails on none or several, so the one changed value must not set off a
        // second rule.
        var problem = Assert.Single(levels[1].GetProperty("problems").EnumerateArray());
        Assert.Equal(("Red plain screws and holes", "screw-count"), (problem.GetProperty("record").GetString(), problem.GetProperty("rule").GetString()));
        Assert.Equal("3 Red plain screws, but 2 plain holes in Red boxes.", problem.GetProperty("message").GetString());
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>good/ holds the sample as level 1 and, as level 2, the sample with a hole too few; empty/ holds nothing.</summary>
    private void Lay()
    {
        Directory.CreateDirectory(_dir.File("good"));
        // Made but left empty, so that a folder without levels can be told from a path that does
        // not exist.
        Directory.CreateDirectory(_dir.File("empty"));
        File.WriteAllText(_dir.File("good/0001.json"), SampleLevel.Text);
        // Lowers the only box from 3 holes to 2 and leaves the three red screws, one more than the
        // box can take.
        File.WriteAllText(_dir.File("good/0002.json"), SampleLevel.With(level => level["Boxes"]![0]!["HoleCount"] = 2));
    }
}
