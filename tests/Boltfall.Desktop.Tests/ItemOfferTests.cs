using Boltfall.Testing;

namespace Boltfall.Desktop.Tests;

/// <summary>The level's item offers in the real executable: the new item popup's claim, and items bought where none is held.</summary>
public class ItemOfferTests
{
    [Fact]
    public void Headless_at_level_6_the_new_item_popup_gives_a_magnet_marks_it_seen_and_lets_the_level_start()
    {
        using var temp = new TempDirectory();
        File.WriteAllLines(temp.File("claim.txt"), ["at 1 wait-screen UINewItem", "at 40 expect-text Title Magnet", "at 41 tap-button NewItemBtn",
            "at 200 expect-screen None"]);

        var run = GameProcess.Run(["--headless", "--level", "6", "--frames", "300", "--script", temp.File("claim.txt"), "--print-save",
            "--data-dir", temp.File("data")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("\"ItemMagnet\":{\"Value\":1}", run.Output);
        Assert.Contains("\"NewItem_Magnet_Confirm\":true", run.Output);
        Assert.Contains("outcome: none", run.Output);
    }
}
