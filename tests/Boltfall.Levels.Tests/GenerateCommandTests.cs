/*
 * Runs the level tool's generate command and checks its files, its JSON summary and its answers to
 * bad options, then calls the generator directly for the levels that introduce a gimmick. Command
 * runs write below a temporary directory owned by the test instance, with a subfolder name for
 * each run so that their output can be compared side by side.
 */
using System.Text.Json;
using Boltfall.Levels.Generation;
using Boltfall.Testing;

namespace Boltfall.Levels.Tests;

public sealed class GenerateCommandTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    [Fact]
    public void A_seed_makes_the_same_files_byte_for_byte_and_they_pass_validate()
    {
        // Two runs with seed 7 and one with seed 8, each in its own folder, so equal files cannot
        // come from one run overwriting another.
        var (first, again, other) = (Generate("first", 7), Generate("again", 7), Generate("other", 8));

        var names = Directory.GetFiles(first).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(["0006.json", "0007.json", "0008.json", "0009.json"], names);
        Assert.All(names, name => Assert.Equal(File.ReadAllBytes(Path.Combine(first, name!)), File.ReadAllBytes(Path.Combine(again, name!))));
        // One differing file is enough: another seed need not change each of the four levels.
        Assert.Contains(names, name => !File.ReadAllBytes(Path.Combine(first, name!)).SequenceEqual(File.ReadAllBytes(Path.Combine(other, name!))));
        var validate = ToolRun.Of("validate", first);
        Assert.True(validate.ExitCode == ExitCodes.Success, validate.ToString());
    }

    [Fact]
    public void Json_gives_each_level_its_figures_from_the_search_that_proved_it()
    {
        var run = ToolRun.Of("generate", "--from", "6", "--to", "7", "--seed", "3", "--out", _dir.File("json"), "--json");

        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        using var summary = JsonDocument.Parse(run.Output);
        Assert.Equal(2, summary.RootElement.GetProperty("made").GetInt32());
        var levels = summary.RootElement.GetProperty("levels").EnumerateArray().Select(level => level.GetProperty("figures")).ToList();
        Assert.Equal([6, 7], levels.Select(level => level.GetProperty("level").GetInt32()));
        Assert.All(levels, level => Assert.True(level.GetProperty("solved").GetBoolean()));
        // A solution taps each screw once, so the two figures must agree.
        Assert.All(levels, level => Assert.Equal(level.GetProperty("screws").GetInt32(), level.GetProperty("taps").GetInt32()));
        // The second entry is level 7, where the star gimmick makes its debut and should stand
        // alone.
        Assert.Equal(["star"], levels[1].GetProperty("gimmicks").EnumerateArray().Select(kind => kind.GetString()));
    }

    /// <summary>
    /// Arguments paired with a part of the expected error. The test adds --out itself, so a missing
    /// output folder is never the reason for the refusal.
    /// </summary>
    public static TheoryData<string[], string> BadRuns => new()
    {
        { ["generate", "--from", "5", "--to", "4"], "--to (4) comes before --from (5)" },
        { ["generate", "--from", "0", "--to", "4"], "--from must be at least 1" },
        { ["generate", "--from", "3"], "--to" },
        { ["generate", "--to", "4", "--jobs", "0"], "--jobs must be at least 1" },
    };

    [Theory]
    [MemberData(nameof(BadRuns))]
    public void Bad_options_are_bad_input(string[] args, string said)
    {
        var run = ToolRun.Of([.. args, "--out", _dir.File("bad")]);

        Assert.Equal(ExitCodes.BadInput, run.ExitCode);
        Assert.Contains(said, run.Error);
    }

    [Fact]
    public void Every_gimmick_comes_alone_on_the_level_that_announces_it()
    {
        // One generator serves the parallel calls below, so Generate must not keep state that one
        // level's search could spoil for another.
        var generator = new LevelGenerator(Shapes.Table, 11, LevelGenerator.DefaultMaxStates);
        var made = new Dictionary<GimmickKind, GeneratedLevel?>();
        Parallel.ForEach(GimmickDebuts.Levels, debut =>
        {
            var level = generator.Generate(debut.Value);
            // A Dictionary does not allow concurrent writes. The lock covers just the store, so
            // the slow generation still runs in parallel.
            lock (made)
            {
                made[debut.Key] = level;
            }
        });

        Assert.All(GimmickDebuts.Levels, debut =>
        {
            var level = made[debut.Key];
            Assert.NotNull(level);
            // The gimmicks are read from the finished level, not from the recipe, so one that was
            // asked for but never placed would fail here.
            Assert.Equal([debut.Key], GimmickDebuts.In(level.Level));
            Assert.True(level.Report.Solved);
        });
    }

    /// <summary>
    /// Makes levels 6 to 9 and returns their folder. The exit code is checked here, so a failed run
    /// shows up as such and not as a missing file in the caller.
    /// </summary>
    private string Generate(string name, int seed)
    {
        var run = ToolRun.Of("generate", "--from", "6", "--to", "9", "--seed", $"{seed}", "--out", _dir.File(name));
        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        return _dir.File(name);
    }

    public void Dispose() => _dir.Dispose();
}
