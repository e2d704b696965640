using Boltfall.Testing;

namespace Boltfall.Desktop.Tests;

/// <summary>The heart screens in the real executable, opened by the lobby's play button with no heart left.</summary>
public class HeartScreenTests
{
    [WindowFact]
    public void With_no_heart_play_shows_the_gift_first_and_the_refill_screen_after_in_the_window()
    {
        using var temp = new TempDirectory();
        var data = temp.File("data");
        SavedGame.Seed(data, static (common, player, _) => (common.IsFirstSession, player.Level.Value, player.Heart.Value, player.Gold.Value) = (true, 3, 0, 500));
        File.WriteAllLines(temp.File("gift.txt"), ["at 5 tap-button ButtonGamePlay", "at 60 expect-screen UIHeartRefilOnce"]);
        File.WriteAllLines(temp.File("charge.txt"), ["at 5 tap-button ButtonGamePlay", "at 60 expect-screen UIHeartCharge"]);

        var gift = GameProcess.Run(["--data-dir", data, "--frames", "62", "--script", temp.File("gift.txt"), "--screenshot", temp.File("gift.png")], window: true);
        SavedGame.Seed(data, static (_, player, time) => (player.Heart.Value, time.UnLimitedRemainTime) = (0, 0));
        var charge = GameProcess.Run(["--data-dir", data, "--frames", "62", "--script", temp.File("charge.txt"), "--screenshot", temp.File("charge.png")], window: true);

        Assert.True(gift.ExitCode == 0, gift.ToString());
        Assert.True(charge.ExitCode == 0, charge.ToString());
        Screenshots.AssertDrawn(temp.File("gift.png"));
        Screenshots.AssertDrawn(temp.File("charge.png"));
        Assert.True(Screenshots.Colourful(temp.File("gift.png"), GiftHeart) > 0.9, "the gift's heart is not drawn");
        Assert.True(Screenshots.Colourful(temp.File("charge.png"), FirstHeartOfTheRow) < 0.1, "the heart row does not show empty hearts");
        Assert.True(Screenshots.Colourful(temp.File("charge.png"), PurchaseHeart) > 0.9, "the purchase button's heart is not drawn");
        Assert.True(Screenshots.Colourful(temp.File("charge.png"), AdvertButton) > 0.9, "the advert button is not drawn");
    }

    /// <summary>The right lobe of the gift's heart, in the 540×960 window.</summary>
    private static readonly SkiaSharp.SKRectI GiftHeart = SkiaSharp.SKRectI.Create(318, 360, 14, 14);

    private static readonly SkiaSharp.SKRectI FirstHeartOfTheRow = SkiaSharp.SKRectI.Create(120, 320, 20, 20);

    private static readonly SkiaSharp.SKRectI PurchaseHeart = SkiaSharp.SKRectI.Create(130, 500, 20, 14);

    private static readonly SkiaSharp.SKRectI AdvertButton = SkiaSharp.SKRectI.Create(330, 650, 30, 20);
}
