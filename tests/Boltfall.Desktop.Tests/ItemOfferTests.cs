/*
 * Runs the game from a fresh data folder and follows two ways of getting an item: claiming it from
 * the new item popup and buying it from an empty button on the item bar. Scripts do the tapping,
 * and the headless tests read the result from the printed save. The window test stops with the
 * purchase popup open and checks its colours in a screenshot.
 */
using Boltfall.Testing;
using SkiaSharp;

namespace Boltfall.Desktop.Tests;

/// <summary>The level's item offers in the real executable: the new item popup's claim, and items bought where none is held.</summary>
public class ItemOfferTests
{
    [Fact]
    public void Headless_at_level_6_the_new_item_popup_gives_a_magnet_marks_it_seen_and_lets_the_level_start()
    {
        using var temp = new TempDirectory();
        // The script waits for the popup and reads its title before tapping. By frame 200 no
        // screen may be left open, which shows that the claim closed it.
        File.WriteAllLines(temp.File("claim.txt"), ["at 1 wait-screen UINewItem", "at 40 expect-text Title Magnet", "at 41 tap-button NewItemBtn",
            "at 200 expect-screen None"]);

        var run = GameExecutable.Run(["--headless", "--level", "6", "--frames", "300", "--script", temp.File("claim.txt"), "--print-save",
            "--data-dir", temp.File("data")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The save starts empty, so the value 1 is exactly the one magnet the popup gave.
        Assert.Contains("\"ItemMagnet\":{\"Value\":1}", run.Output);
        Assert.Contains("\"NewItem_Magnet_Confirm\":true", run.Output);
        Assert.Contains("outcome: none", run.Output);
    }

    /// <summary>Opens the stash's purchase popup from its empty button on the item bar, at level 14 where every item is unlocked.</summary>
    private static readonly string[] OpenStashOffer = ["at 90 use-item ItemStashAdder", "at 91 wait-screen PurchaseItem", "at 130 expect-text Title Extra Slots"];

    [Fact]
    public void Headless_the_stash_bought_for_gold_from_its_empty_button_is_then_used_from_the_three()
    {
        using var temp = new TempDirectory();
        // The same button is used twice: with no item held it opens the offer, and after the
        // purchase it spends one.
        File.WriteAllLines(temp.File("buy.txt"), [.. OpenStashOffer, "at 131 tap-button PurchaseItemBtn", "at 330 expect-screen None",
            "at 331 use-item ItemStashAdder"]);

        // The gold is exactly the price, so 445 must end at 0. The purchase gives three and the
        // use at frame 331 takes one, which leaves the 2 checked below.
        var run = GameExecutable.Run(["--headless", "--level", "14", "--set", "Player.Gold=445", "--frames", "420", "--script", temp.File("buy.txt"),
            "--print-save", "--data-dir", temp.File("data")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("\"Gold\":{\"Value\":0}", run.Output);
        Assert.Contains("\"ItemStash\":{\"Value\":2}", run.Output);
    }

    [WindowFact]
    public void The_purchase_popup_shows_in_the_window_over_the_item_bar_with_its_icon_and_both_offers()
    {
        using var temp = new TempDirectory();
        var keep = Environment.GetEnvironmentVariable("BOLTFALL_SCREENSHOTS");
        // A kept picture goes to the named folder; otherwise it is written to the temporary one.
        var shot = keep is { Length: > 0 } ? Path.Combine(keep, "purchase-popup.png") : temp.File("popup.png");
        File.WriteAllLines(temp.File("open.txt"), OpenStashOffer);

        // The popup is only opened, not used, and the last script step is at frame 130, so it has
        // 70 more frames to settle before the picture.
        var run = GameExecutable.Run(["--level", "14", "--set", "Player.Gold=300", "--frames", "200", "--script", temp.File("open.txt"),
            "--screenshot", shot, "--data-dir", temp.File("data")], window: true);

        Assert.True(run.ExitCode == 0, run.ToString());
        Screenshots.AssertDrawn(shot);
        // In the 540x960 shot: the item's icon in its shine, the green gold offer and the purple advert offer.
        Assert.True(Screenshots.InkShare(shot, SKRectI.Create(210, 350, 120, 70)) > 0.3, "no item icon in the popup");
        // The two offers are mirrored about the centre line at x 270: gold covers 90 to 250 and
        // the advert 290 to 450. Each is measured alone, so one cannot stand in for the other.
        Assert.True(Screenshots.Colourful(shot, SKRectI.Create(90, 595, 160, 40)) > 0.5, "no gold offer");
        Assert.True(Screenshots.Colourful(shot, SKRectI.Create(290, 595, 160, 40)) > 0.5, "no advert offer");
    }
}
