using System.Diagnostics;
using Boltfall.Testing;
using Xunit.Abstractions;

namespace Boltfall.Reliability.Tests.Kill;

/// <summary>
/// Crash safety of the real executable: scripted plays on one data folder, each killed with SIGKILL at a random moment
/// (in the boot, mid-level, mid-save), then the game started again on that folder. After each restart the store opens,
/// the five records load, and the progress on disk is the last one the game logged as saved, or one the killed run
/// could have saved after it: never below, never above what the play could have earned. While a play runs, a second
/// game on its folder is refused. A few folders are played side by side, so that the kills fit the test run.
/// </summary>
public sealed class KillAtRandomTests(ITestOutputHelper output)
{
    private const int Lanes = 5;

    /// <summary>The latest kill moment, after the start: the boot takes about 3 s and the plays' scripts about 1.5 s more.</summary>
    private static readonly TimeSpan LatestKill = TimeSpan.FromSeconds(5.5);

    private static readonly string[] RecordKeys =
        ["saveCommonData", "saveImportantTimeData", "savePlayerContentData", "savePlayerData", "savePlayerMetaData"];

    [Fact]
    public async Task Killed_at_random_and_restarted_the_game_loses_nothing_it_logged_as_saved()
    {
        var kills = HarnessCount.Of(50, 1000);
        var seed = HarnessCount.Seed(12);
        var clock = Stopwatch.StartNew();

        var lanes = await Task.WhenAll(Enumerable.Range(0, Lanes).Select(lane =>
            Task.Run(() => PlayLane(new Random(seed * Lanes + lane), kills / Lanes + (lane < kills % Lanes ? 1 : 0)))));

        var findings = lanes.SelectMany(static l => l.Findings).ToList();
        var survived = lanes.Sum(static l => l.Survived);
        output.WriteLine($"seed {seed}: {survived}/{kills} kills survived with nothing lost, in {clock.Elapsed.TotalSeconds:F0} s; "
            + $"{lanes.Sum(static l => l.Refusals)} second games refused; kills by play: "
            + string.Join(", ", lanes.SelectMany(static l => l.Plays).GroupBy(static p => p).Select(static g => $"{g.Key} {g.Count()}")));
        Assert.True(findings.Count == 0, $"{survived}/{kills} kills survived with nothing lost (seed {seed}):\n{string.Join("\n\n", findings.Take(5))}");
    }

    private static LaneResult PlayLane(Random random, int kills)
    {
        using var temp = new TempDirectory();
        var data = temp.File("data");
        var result = new LaneResult();
        var saved = Progress.Fresh;
        var asides = new HashSet<string>(StringComparer.Ordinal);
        for (var kill = 0; kill < kills;)
        {
            var play = ScriptedPlay.All[random.Next(ScriptedPlay.All.Length)];
            var run = play.Prepare(saved, random);
            var script = temp.File($"{play.Name}.txt");
            File.WriteAllLines(script, play.Script);
            var (killed, killedOutput) = KillOne(data, play, run, script, random, result);
            if (killed)
            {
                kill++;
                result.Plays.Add(play.Name);
            }
            var logged = Progress.SavedIn(killedOutput);

            var restart = GameExecutable.Run(["--headless", "--frames", "1", "--print-save", "--data-dir", data]);

            var failure = Check(restart, killedOutput + restart.Output, data, asides, saved, logged, run);
            if (failure is not null)
            {
                result.Findings.Add($"{(killed ? $"kill {kill}" : "a run that ended itself")}, {play.Name} ({string.Join(' ', run.Arguments)}), last logged as saved: "
                    + $"{(logged.Count > 0 ? logged[^1] : saved)}\n{failure}\n--- killed run\n{killedOutput}\n--- restart\n{restart}");
                return result; // the folder no longer follows the plays
            }
            result.Survived += killed ? 1 : 0;
            saved = Progress.SavedIn(restart.Output)[^1];
        }
        return result;
    }

    /// <summary>
    /// Starts the play, now and then tries a second game on its folder, and kills it at a random moment; false with the
    /// output of a play that may end itself and did.
    /// </summary>
    private static (bool Killed, string Output) KillOne(string data, ScriptedPlay play, ScriptedPlay.Run run, string script, Random random, LaneResult result)
    {
        var moment = TimeSpan.FromMilliseconds(random.NextDouble() * LatestKill.TotalMilliseconds);
        // Not beside a run that ends itself: the second game could start after it.
        var trySecond = random.Next(4) == 0 && !play.EndsItself;
        var clock = Stopwatch.StartNew();
        using var game = GameExecutable.Start(["--headless", "--frames", $"{ScriptedPlay.Frames}", "--script", script, .. run.Arguments, "--data-dir", data]);
        if (trySecond)
        {
            game.WaitForOutput("starting; data in"); // the lock is held from before this line
            var second = GameExecutable.Run(["--headless", "--frames", "1", "--data-dir", data]);
            if (second.ExitCode != 1 || !second.Error.Contains("another Boltfall is running on the data folder", StringComparison.Ordinal))
            {
                throw new InvalidOperationException($"A second game ran beside the {play.Name} play on {data}:\n{second}");
            }
            result.Refusals++;
        }
        var left = moment - clock.Elapsed;
        if (left > TimeSpan.Zero)
        {
            Thread.Sleep(left);
        }
        var killed = !game.HasExited && game.TrySignal(RunningGame.Sigkill);
        var ended = game.WaitForExit();
        if (!killed && !(play.EndsItself && ended.ExitCode == 0))
        {
            throw new InvalidOperationException($"The {play.Name} play ended before its kill at {moment.TotalMilliseconds:F0} ms:\n{ended}");
        }
        return (killed, ended.Output);
    }

    /// <summary>What is wrong with the folder after a kill, or null when nothing is.</summary>
    private static string? Check(GameExecutable.Result restart, string outputs, string data, HashSet<string> asides, Progress before,
        IReadOnlyList<Progress> logged, ScriptedPlay.Run run)
    {
        if (restart.ExitCode != 0)
        {
            return $"the restart exited {restart.ExitCode}";
        }
        // A store kept aside since the last check, by the killed run or the restart, with its warning.
        foreach (var aside in Directory.GetFiles(data, "prefs.db.corrupt-*").Where(asides.Add))
        {
            if (!outputs.Contains($"it was moved to {aside}", StringComparison.Ordinal))
            {
                return $"{aside} was kept aside without its warning";
            }
        }
        var records = restart.Output.Split('\n').Where(static l => l.StartsWith("save ", StringComparison.Ordinal)).Select(static l => l.Split(' ', 3)).ToList();
        if (!records.Select(static r => r[1]).SequenceEqual(RecordKeys))
        {
            return $"the restart printed the records {string.Join(", ", records.Select(static r => r[1]))}";
        }
        var player = records[RecordKeys.ToList().IndexOf("savePlayerData")][2];
        var stored = player == "null" ? Progress.Fresh : Progress.FromPlayerJson(player);
        var last = logged.Count > 0 ? logged[^1] : before;
        var problems = new List<string>();
        for (var field = 0; field < Progress.Names.Length; field++)
        {
            var value = stored.Values[field];
            // Beside the state logged last, the killed run may have saved one more before its line was written.
            var runLowest = run.Lowest.Values[field];
            var runHighest = field == Progress.Names.Length - 1
                ? Math.Max(run.Highest.Hearts, Progress.Fresh.Hearts) // hearts refill with time, up to the full row
                : run.Highest.Values[field];
            var lowest = Math.Min(last.Values[field], runLowest);
            var highest = Math.Max(last.Values[field], runHighest);
            var fromRun = value >= runLowest && value <= runHighest;
            if (value != last.Values[field] && !fromRun)
            {
                problems.Add(value < lowest ? $"{Progress.Names[field]} {value} is below the {last.Values[field]} last saved"
                    : value > highest ? $"{Progress.Names[field]} {value} is above the {highest} the play could reach"
                    : $"{Progress.Names[field]} {value} is neither the {last.Values[field]} last saved nor one the play could save");
            }
        }
        return problems.Count == 0 ? null : $"on disk: {stored}\n" + string.Join("\n", problems);
    }

    private sealed class LaneResult
    {
        public List<string> Findings { get; } = [];

        public List<string> Plays { get; } = [];

        public int Survived { get; set; }

        public int Refusals { get; set; }
    }
}
