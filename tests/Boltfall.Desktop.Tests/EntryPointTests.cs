/*
 * Runs the real executable headless with a script or options and judges it by exit code, output
 * and error text. Exit code 0 is a run that ended well, 2 an option or script line that was
 * refused, and 3 a script wait that ran out. Each test gives the run a data path inside its own
 * temporary directory, so no save carries over.
 */
using Boltfall.Testing;

namespace Boltfall.Desktop.Tests;

/// <summary>The save seeds, the advert answers and the script's waits and quit, in the real executable.</summary>
public class EntryPointTests
{
    /// <summary>
    /// Player.Level is seeded twice, first 2 and then 4. The later seed wins, both in the printed
    /// save and in the lobby's levelValue text at frame 2.
    /// </summary>
    [Fact]
    public void Seeds_go_into_the_save_as_it_is_read_so_the_boot_already_sees_them()
    {
        using var temp = new TempDirectory();
        File.WriteAllLines(temp.File("script.txt"), ["at 1 expect-scene Lobby", "at 2 expect-text levelValue 4"]);

        // Seed values are JSON, which is why the date carries its own escaped quotes while the
        // numbers stand bare.
        var run = GameExecutable.Run(["--headless", "--frames", "3", "--print-save", "--script", temp.File("script.txt"), "--data-dir", temp.File("data"),
            "--set", "Player.Level=2", "--set", "Player.Gold=1234", "--set", "Time.DailyRepeatRewardTime=\"2024-05-01 00:00\"", "--set", "Player.Level=4"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("\"Level\":{\"Value\":4}", run.Output);
        Assert.Contains("\"Gold\":{\"Value\":1234}", run.Output);
        Assert.Contains("\"DailyRepeatRewardTime\":\"2024-05-01 00:00\"", run.Output);
    }

    /// <summary>
    /// In the row with two seeds the first is valid, and 99999 is above 32767, so the message has
    /// to name the second one.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--set", "Player.Levle=3" }, "--set Player.Levle=3: Player has no field Levle.")]
    [InlineData(new[] { "--set", "Hearts.Count=3" }, "--set Hearts.Count=3: there is no record Hearts (records: Player, Common, Time, Meta, Content).")]
    [InlineData(new[] { "--set", "Player.Gold=lots" }, "--set Player.Gold=lots: the value is not JSON (a text needs its quotes: \"...\").")]
    [InlineData(new[] { "--set", "Player.Gold=1", "--set", "Player.Heart=99999" }, "--set Player.Heart=99999: 99999 is not a whole number from -32768 to 32767.")]
    [InlineData(new[] { "--set", "Gold" }, "--set 'Gold' is not Record.Field=VALUE.")]
    [InlineData(new[] { "--ads", "always" }, "--ads takes fill, nofill or fail, got 'always'.")]
    public void A_malformed_seed_or_advert_answer_exits_2_naming_it(string[] options, string message)
    {
        using var temp = new TempDirectory();

        var run = GameExecutable.Run(["--headless", "--frames", "2", "--data-dir", temp.File("data"), .. options]);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains($"boltfall: {message}", run.Error);
        // The data folder does not exist beforehand, so its absence shows that the options were
        // refused before the run created it.
        Assert.False(Directory.Exists(temp.File("data")), "nothing ran");
    }

    [Fact]
    public void Quit_ends_the_run_after_its_frame_as_closing_the_window_saving_with_exit_0()
    {
        using var temp = new TempDirectory();
        // The line at frame 11 would fail, as a run started with --level 1 is in Gameplay and not
        // in Lobby. Exit code 0 therefore shows that nothing after the quit is carried out.
        File.WriteAllLines(temp.File("script.txt"), ["at 10 quit", "at 11 expect-scene Lobby"]);

        var run = GameExecutable.Run(["--headless", "--level", "1", "--frames", "600", "--print-save", "--script", temp.File("script.txt"),
            "--data-dir", temp.File("data"), "--set", "Player.Gold=55"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The count is 10 out of the 600 frames asked for, so the quit and not the frame limit
        // ended the run.
        Assert.EndsWith("outcome: none frames=10", run.Output.TrimEnd());
        Assert.Contains("\"Gold\":{\"Value\":55}", run.Output);
        Assert.Contains("The script quits the game", run.Output);
    }

    /// <summary>
    /// None is refused by wait-screen but allowed by expect-screen, as the two messages say.
    /// </summary>
    [Theory]
    [InlineData("at 1 wait-screen UIStore", 3, "wait-screen UIStore: the top screen is None after 1800 frames")]
    [InlineData("at 1 wait-screen None", 2, "wait-screen takes a screen type, got 'None'")]
    [InlineData("at 1 wait-screen UIShop", 2, "wait-screen takes a screen type, got 'UIShop'")]
    [InlineData("at 1 expect-screen UIShop", 2, "expect-screen takes a screen type or None, got 'UIShop'")]
    public void A_wait_that_never_holds_exits_3_and_a_screen_line_naming_no_screen_exits_2(string line, int exitCode, string message)
    {
        using var temp = new TempDirectory();
        File.WriteAllLines(temp.File("script.txt"), ["at 1 expect-scene Gameplay", line]);

        // 2000 frames leave room for the wait's 1800 to run out before the run itself ends.
        var run = GameExecutable.Run(["--headless", "--level", "1", "--frames", "2000", "--script", temp.File("script.txt"), "--data-dir", temp.File("data")]);

        Assert.True(run.ExitCode == exitCode, run.ToString());
        Assert.Contains($"{temp.File("script.txt")}:2: {message}", run.Error);
    }
}
