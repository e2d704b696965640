using Boltfall.Testing;

namespace Boltfall.Desktop.Tests;

/// <summary>
/// The tutorial of levels 1 and 2 in the real executable, headless, told by the nodes it shows: the finger
/// <c>CTAFinger</c> and the screw markers <c>TutorialMarker</c>. The level's start is announced about 35 frames in.
/// </summary>
public sealed class TutorialScriptTests
{
    private static GameExecutable.Result Play(int level, int frames, params string[] lines)
    {
        using var temp = new TempDirectory();
        File.WriteAllLines(temp.File("script.txt"), lines);
        return GameExecutable.Run(["--headless", "--level", $"{level}", "--frames", $"{frames}", "--print-save",
            "--script", temp.File("script.txt"), "--data-dir", temp.File("data")]);
    }

    [Fact]
    public void Level_1_points_at_a_screw_until_any_tap_and_a_retry_for_a_heart_points_again()
    {
        var run = Play(1, 260,
            "at 20 expect-nodes CTAFinger 0",
            "at 90 expect-nodes CTAFinger 1",
            "at 90 expect-nodes TutorialMarker 0",
            "at 91 tap-screw 6", // blue, while the red box is in front: it goes to the stash, and the finger all the same
            "at 96 expect-nodes CTAFinger 0",
            "at 100 tap-button UIBtnRetry",
            "at 250 expect-nodes CTAFinger 1",
            "at 251 tap-screw 1",
            "at 256 expect-nodes CTAFinger 0");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("\"Heart\":{\"Value\":4}", run.Output);
    }

    [Fact]
    public void Level_2_marks_the_front_box_s_three_screws_each_tap_on_one_takes_its_mark_and_a_retry_marks_them_again()
    {
        var run = Play(2, 360,
            "at 20 expect-nodes TutorialMarker 0",
            "at 90 expect-nodes CTAFinger 1",
            "at 90 expect-nodes TutorialMarker 3",
            "at 91 tap-screw 1", // blue: the finger goes, the red marks stay
            "at 96 expect-nodes CTAFinger 0",
            "at 96 expect-nodes TutorialMarker 3",
            "at 100 tap-screw 7",
            "at 105 expect-nodes TutorialMarker 2",
            "at 110 tap-screw 2",
            "at 115 expect-nodes TutorialMarker 1",
            "at 120 tap-screw 5",
            "at 125 expect-nodes TutorialMarker 0",
            "at 200 tap-button UIBtnRetry",
            "at 350 expect-nodes CTAFinger 1",
            "at 350 expect-nodes TutorialMarker 3",
            "at 351 tap-screw 2",
            "at 356 expect-nodes TutorialMarker 2",
            "at 356 expect-nodes CTAFinger 0");

        Assert.True(run.ExitCode == 0, run.ToString());
    }

    [Fact]
    public void A_count_that_does_not_hold_exits_3_naming_the_line_and_the_number_found()
    {
        var run = Play(2, 100, "at 90 expect-nodes CTAFinger 1", "at 90 expect-nodes TutorialMarker 2");

        Assert.True(run.ExitCode == 3, run.ToString());
        Assert.Contains("script.txt:2: expect-nodes TutorialMarker 2: 3 active nodes are named TutorialMarker", run.Output + run.Error);
    }
}
