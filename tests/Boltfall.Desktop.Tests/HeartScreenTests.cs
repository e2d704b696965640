/*
 * Runs the game as a separate process from seeded saves with no heart left, and checks which heart
 * screen the lobby's play button opens. Frame-stamped scripts press the buttons and state what
 * should be showing; the tests then judge the exit code, the printed save, the error output or the
 * colours of a screenshot. Another test breaks a copy of the heart settings and expects the start
 * to be refused. Every run gets its own temporary folder, and only the window test reuses a save
 * between two runs, on purpose.
 */
using Boltfall.Testing;

namespace Boltfall.Desktop.Tests;

/// <summary>Hearts in the real executable: the heart screens opened by the lobby's play button with no heart left, and the heart settings.</summary>
public class HeartScreenTests
{
    /// <summary>
    /// Each row gives a label, hearts, gold, whether the gift was taken, the script and the texts
    /// expected in the save. Buying with 600 gold leaves 50, so five hearts cost 550. In the last
    /// row the clock moves 30 minutes, one recharge period: one heart returns and the offer falls
    /// from +5 to +4.
    /// </summary>
    public static TheoryData<string, short, long, bool, string[], string[]> Plays => new()
    {
        {
            "no heart, the gift, play", 0, 0, false,
            ["at 5 tap-button ButtonGamePlay", "at 60 expect-screen UIHeartRefilOnce", "at 61 tap-button btnConfirm", "at 360 expect-screen None",
                "at 361 tap-button ButtonGamePlay", "at 480 expect-scene Gameplay"],
            ["\"Heart\":{\"Value\":2}", "\"UnLimitedRemainTime\":60"]
        },
        {
            "no heart after the gift, hearts bought, play", 0, 600, true,
            ["at 5 tap-button ButtonGamePlay", "at 60 expect-screen UIHeartCharge", "at 60 expect-text textPurchaseHeartValue +5",
                "at 61 tap-button btnPurchaseHeart", "at 360 expect-screen None", "at 361 tap-button ButtonGamePlay", "at 480 expect-scene Gameplay"],
            ["\"Heart\":{\"Value\":5}", "\"Gold\":{\"Value\":50}"]
        },
        {
            "a heart that refills while the refill screen shows", 0, 0, true,
            ["at 5 tap-button ButtonGamePlay", "at 60 expect-text textPurchaseHeartValue +5", "at 61 set-clock +30m",
                "at 63 expect-text textPurchaseHeartValue +4", "at 63 expect-screen UIHeartCharge"],
            ["\"Heart\":{\"Value\":1}"]
        },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void Headless_plays_from_a_lobby_with_no_heart_left(string play, short hearts, long gold, bool giftTaken, string[] script, string[] saved)
    {
        using var temp = new TempDirectory();
        var data = temp.File("data");
        // IsFirstHeartConsume chooses the screen: false leads to the gift, true to the refill
        // screen with its purchase.
        SavedGame.Seed(data, (common, player, _) =>
            (common.IsFirstSession, player.Level.Value, player.Heart.Value, player.Gold.Value, player.IsFirstHeartConsume) = (true, 3, hearts, gold, giftTaken));
        File.WriteAllLines(temp.File("play.txt"), script);

        var run = GameExecutable.Run(["--headless", "--data-dir", data, "--frames", "250", "--script", temp.File("play.txt"), "--print-save"]);

        // The script's expect steps are judged only through this exit code, so the row's label and
        // the run's output go into the message.
        Assert.True(run.ExitCode == 0, play + "\n" + run);
        Assert.All(saved, text => Assert.Contains(text, run.Output));
    }

    [Fact]
    public void Heart_settings_whose_period_is_not_above_0_stop_the_start_naming_the_file_and_the_field()
    {
        using var temp = new TempDirectory();
        // The settings are edited in a copy, so other tests keep reading the unchanged content.
        SmokeTests.CopyDirectory(Path.Combine(AppContext.BaseDirectory, "content"), temp.File("content"));
        var settings = temp.File("content/settings/heart.json");
        // Replace changes nothing when the text is not found. If the shipped period is no longer
        // 30, the game starts normally and the exit code check below fails.
        File.WriteAllText(settings, File.ReadAllText(settings).Replace("\"_rechargeMinutes\": 30", "\"_rechargeMinutes\": 0", StringComparison.Ordinal));

        var run = GameExecutable.Run(["--headless", "--frames", "5", "--content-dir", temp.File("content"), "--data-dir", temp.File("data")]);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains($"{settings}: _rechargeMinutes must be above 0, but it is 0.", run.Error);
    }

    [WindowFact]
    public void With_no_heart_play_shows_the_gift_first_and_the_refill_screen_after_in_the_window()
    {
        using var temp = new TempDirectory();
        var data = temp.File("data");
        SavedGame.Seed(data, static (common, player, _) => (common.IsFirstSession, player.Level.Value, player.Heart.Value, player.Gold.Value) = (true, 3, 0, 500));
        // The screen is checked at frame 60 and the run ends at 62, so the screenshot shows the
        // screen the script has just confirmed.
        File.WriteAllLines(temp.File("gift.txt"), ["at 5 tap-button ButtonGamePlay", "at 60 expect-screen UIHeartRefilOnce"]);
        File.WriteAllLines(temp.File("charge.txt"), ["at 5 tap-button ButtonGamePlay", "at 60 expect-screen UIHeartCharge"]);

        var gift = GameExecutable.Run(["--data-dir", data, "--frames", "62", "--script", temp.File("gift.txt"), "--screenshot", temp.File("gift.png")], window: true);
        // The runs share a data folder and must keep this order. Hearts and unlimited time go back
        // to 0 so that play is refused again, while the gift's mark is not set here: the second
        // run relies on what the first one saved.
        SavedGame.Seed(data, static (_, player, time) => (player.Heart.Value, time.UnLimitedRemainTime) = (0, 0));
        var charge = GameExecutable.Run(["--data-dir", data, "--frames", "62", "--script", temp.File("charge.txt"), "--screenshot", temp.File("charge.png")], window: true);

        Assert.True(gift.ExitCode == 0, gift.ToString());
        Assert.True(charge.ExitCode == 0, charge.ToString());
        Screenshots.AssertDrawn(temp.File("gift.png"));
        Screenshots.AssertDrawn(temp.File("charge.png"));
        // The area is 14×14, or 196 pixels, so at least 177 must be strongly coloured.
        Assert.True(Screenshots.Colourful(temp.File("gift.png"), GiftHeart) > 0.9, "the gift's heart is not drawn");
        // Here the limit is an upper one, since empty hearts are grey: of 400 pixels fewer than 40
        // may be strongly coloured.
        Assert.True(Screenshots.Colourful(temp.File("charge.png"), FirstHeartOfTheRow) < 0.1, "the heart row does not show empty hearts");
        Assert.True(Screenshots.Colourful(temp.File("charge.png"), PurchaseHeart) > 0.9, "the purchase button's heart is not drawn");
        Assert.True(Screenshots.Colourful(temp.File("charge.png"), AdvertButton) > 0.9, "the advert button is not drawn");
    }

    /// <summary>The right lobe of the gift's heart, in the 540×960 window.</summary>
    private static readonly SkiaSharp.SKRectI GiftHeart = SkiaSharp.SKRectI.Create(318, 360, 14, 14);

    /// <summary>
    /// Centred on (130, 330), the point where the pixel tests also look for an empty heart.
    /// </summary>
    private static readonly SkiaSharp.SKRectI FirstHeartOfTheRow = SkiaSharp.SKRectI.Create(120, 320, 20, 20);

    /// <summary>
    /// Kept small to lie within the heart's own colour; a larger area would take in its
    /// surroundings and miss the 0.9 share.
    /// </summary>
    private static readonly SkiaSharp.SKRectI PurchaseHeart = SkiaSharp.SKRectI.Create(130, 500, 20, 14);

    private static readonly SkiaSharp.SKRectI AdvertButton = SkiaSharp.SKRectI.Create(330, 650, 30, 20);
}
