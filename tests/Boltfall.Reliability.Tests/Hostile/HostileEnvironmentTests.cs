using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Boltfall.Testing;
using Microsoft.Data.Sqlite;

namespace Boltfall.Reliability.Tests.Hostile;

/// <summary>
/// The real executable on a machine that works against it: its store held by another program, its data folder
/// read-only, its disk full when it saves, a stop signal in the middle of play, the calendar moved under it.
/// The read-only folder and the full disk are real file systems (a read-only bind mount, a small tmpfs) in a
/// user and mount namespace of the game's own, made by unshare, so no root is needed.
/// </summary>
public sealed class HostileEnvironmentTests : IDisposable
{
    private const int SeededLevel = 3;
    private const int SeededGold = 77;

    private readonly TempDirectory _temp = new();

    private string DataDir => _temp.File("data");

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_store_another_process_holds_stops_the_game_in_bounded_time_with_one_line_naming_the_file()
    {
        Seed(DataDir);
        var store = Path.Combine(DataDir, "prefs.db");
        var clock = Stopwatch.StartNew();
        GameExecutable.Result run;
        using (var holder = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = store, Pooling = false }.ToString()))
        {
            holder.Open();
            using var exclusive = holder.CreateCommand();
            exclusive.CommandText = "BEGIN EXCLUSIVE";
            exclusive.ExecuteNonQuery();

            run = GameExecutable.Run(["--headless", "--frames", "5", "--data-dir", DataDir]);
        }

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), $"the game waited {clock.Elapsed.TotalSeconds:0} s for the store");
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"The preference store {store} is locked by another process", line);
        Assert.DoesNotContain("is showing", run.Output);
        AssertSeededSave(DataDir);
    }

    [Fact]
    public void A_read_only_data_folder_stops_the_game_in_one_line_and_leaves_the_save_as_it_was()
    {
        Seed(DataDir);
        var store = Path.Combine(DataDir, "prefs.db");
        var before = File.ReadAllBytes(store);

        var run = GameExecutable.Run(["--headless", "--level", "1", "--frames", "30", "--data-dir", DataDir],
            launcher: InOwnMounts($"mount --bind '{DataDir}' '{DataDir}' && mount -o remount,bind,ro '{DataDir}'"));

        Assert.True(run.ExitCode == 1, run.ToString());
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"cannot use the data folder {DataDir}", line);
        Assert.Contains("Read-only file system", line);
        Assert.Equal(before, File.ReadAllBytes(store));
    }

    /// <summary>
    /// The seeded save (its store and key) is copied onto a 2 MB tmpfs that a filler file then fills, and the game plays a level with
    /// more gold than the save holds: every save it tries fails for want of space. What the tmpfs held at the end is
    /// copied out before the namespace goes, and a normal run reads it back.
    /// </summary>
    [Fact]
    public void A_save_on_a_full_disk_fails_and_the_previous_save_stays_whole()
    {
        Seed(_temp.File("seed"));
        Directory.CreateDirectory(DataDir);
        var after = _temp.File("after");
        Directory.CreateDirectory(after);

        var run = GameExecutable.Run(["--headless", "--level", "1", "--frames", "60", "--set", "Player.Gold=5000", "--data-dir", DataDir],
            launcher: InOwnMounts(
                $"mount -t tmpfs -o size=2m tmpfs '{DataDir}' && cp -a '{_temp.File("seed/prefs.db")}' '{_temp.File("seed/prefs.key")}' '{DataDir}'/ "
                + $"&& {{ dd if=/dev/zero of='{DataDir}/filler' bs=4k 2>/dev/null; true; }}",
                $"rm '{DataDir}/filler'; cp -a '{DataDir}'/. '{after}'/",
                exec: false));

        Assert.True(run.ExitCode is 0 or 1 && !run.Error.Contains("Unhandled exception", StringComparison.Ordinal), run.ToString());
        Assert.Contains("Failed to save data: SQLite Error 13: 'database or disk is full'", run.Error);
        AssertSeededSave(after);
    }

    [Fact]
    public void Sigterm_in_the_middle_of_a_level_saves_the_play_and_exits_0()
    {
        Seed(DataDir);
        File.WriteAllLines(_temp.File("play.txt"), ["at 30 tap 540 960", "at 60 tap 300 900"]);
        using var game = GameExecutable.Start(["--headless", "--level", "2", "--frames", "1000000", "--script", _temp.File("play.txt"),
            "--set", "Player.Gold=4321", "--data-dir", DataDir]);
        game.WaitForOutput("is showing");
        Thread.Sleep(1500); // well into the level, past the scripted taps

        game.Signal(RunningGame.Sigterm);
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("SIGTERM received; stopping", run.Output);
        var player = PrintedSave(DataDir).GetProperty("savePlayerData");
        Assert.Equal(2, player.GetProperty("Level").GetProperty("Value").GetInt32());
        Assert.Equal(4321, player.GetProperty("Gold").GetProperty("Value").GetInt64());
    }

    /// <summary>
    /// Two hearts of five, the recharge clock started now. Moving the calendar back a day passes no recharge
    /// period, so no heart may come of it; forward a week after it, the recharge may give hearts up to the maximum,
    /// never more, and nothing held is taken. Gold is earned by play only.
    /// </summary>
    [Theory]
    [InlineData(new[] { "-1d" }, 2, 2)]
    [InlineData(new[] { "-1d", "+7d" }, 2, 5)]
    public void The_clock_moved_during_play_mints_no_hearts_or_gold_and_takes_none(string[] shifts, int fewestHearts, int mostHearts)
    {
        File.WriteAllLines(_temp.File("clock.txt"), shifts.Select(static (shift, i) => $"at {5 + 60 * i} set-clock {shift}"));
        var heartClock = DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture);

        var run = GameExecutable.Run(["--headless", "--frames", $"{60 * shifts.Length + 60}", "--script", _temp.File("clock.txt"),
            "--set", "Player.Heart=2", "--set", $"Player.Gold={SeededGold}", "--set", $"Time.HeartUseTime=\"{heartClock}\"",
            "--print-save", "--data-dir", DataDir]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var player = SaveRecords(run).GetProperty("savePlayerData");
        Assert.InRange(player.GetProperty("Heart").GetProperty("Value").GetInt32(), fewestHearts, mostHearts);
        Assert.Equal(SeededGold, player.GetProperty("Gold").GetProperty("Value").GetInt64());
        Assert.DoesNotContain("ERR", run.Output);
    }

    /// <summary>A data folder holding a save of level 3 with 77 gold, as a finished earlier run leaves it.</summary>
    private static void Seed(string dataDir)
    {
        var run = GameExecutable.Run(["--headless", "--level", $"{SeededLevel}", "--frames", "5", "--set", $"Player.Gold={SeededGold}", "--data-dir", dataDir]);
        Assert.True(run.ExitCode == 0, run.ToString());
    }

    private static void AssertSeededSave(string dataDir)
    {
        var player = PrintedSave(dataDir).GetProperty("savePlayerData");
        Assert.Equal(SeededLevel, player.GetProperty("Level").GetProperty("Value").GetInt32());
        Assert.Equal(SeededGold, player.GetProperty("Gold").GetProperty("Value").GetInt64());
    }

    /// <summary>The save's records as a short run of the game on the folder reads them.</summary>
    private static JsonElement PrintedSave(string dataDir)
    {
        var run = GameExecutable.Run(["--headless", "--frames", "1", "--print-save", "--data-dir", dataDir]);
        Assert.True(run.ExitCode == 0, run.ToString());
        return SaveRecords(run);
    }

    /// <summary>The records a --print-save run printed, by key.</summary>
    private static JsonElement SaveRecords(GameExecutable.Result run)
    {
        var records = run.Output.Split('\n')
            .Where(static line => line.StartsWith("save ", StringComparison.Ordinal))
            .Select(static line => line.Split(' ', 3))
            .ToDictionary(static parts => parts[1], static parts => JsonDocument.Parse(parts[2]).RootElement);
        return JsonSerializer.SerializeToElement(records);
    }

    /// <summary>
    /// Starts the game in a user and mount namespace of its own after <paramref name="setUp"/> (shell), and, unless
    /// the game replaces the shell, runs <paramref name="tearDown"/> after it, keeping the game's exit code.
    /// </summary>
    private static string[] InOwnMounts(string setUp, string tearDown = "", bool exec = true) =>
        ["unshare", "--user", "--map-root-user", "--mount", "sh", "-c",
            exec ? $"{setUp} && exec \"$@\"" : $"{setUp} && \"$@\"; code=$?; {tearDown}; exit $code", "sh"];
}
