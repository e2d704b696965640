using Boltfall.Testing;
using SkiaSharp;

namespace Boltfall.Desktop.Tests;

/// <summary>Rewards granted in the real executable's window: the icons caught in flight between the board and the top bar's counters.</summary>
public class RewardFlightSmokeTests
{
    // The gold counter's icon and the cat coins' at the top of a 540×960 shot, and the sky the icons cross below the bar.
    private static readonly SKRectI GoldCounter = SKRectI.Create(360, 22, 52, 52);
    private static readonly SKRectI CatCoinCounter = SKRectI.Create(222, 22, 52, 52);
    private static readonly SKRectI Flight = SKRectI.Create(200, 90, 300, 600);

    [WindowFact]
    public void Gold_and_cat_coins_fly_from_the_board_to_their_counters_on_the_top_bar()
    {
        using var temp = new TempDirectory();
        var keep = Environment.GetEnvironmentVariable("BOLTFALL_SCREENSHOTS");
        var flying = keep is { Length: > 0 } ? Path.Combine(keep, "rewards-in-flight.png") : temp.File("flying.png");
        // A grant every sixth frame up to the shot, so icons are in the air whatever the window's frame rate.
        File.WriteAllLines(temp.File("grant.txt"), Enumerable.Range(0, 7).SelectMany(static i => new[]
        {
            $"at {30 + 6 * i} grant Gold 14 540 1400", $"at {30 + 6 * i} grant CatCoin 7 540 1400",
        }));

        var granted = GameExecutable.Run(
            ["--data-dir", temp.File("granted"), "--script", temp.File("grant.txt"), "--frames", "66", "--screenshot", flying], window: true);
        var still = GameExecutable.Run(["--data-dir", temp.File("still"), "--frames", "66", "--screenshot", temp.File("still.png")], window: true);

        Assert.True(granted.ExitCode == 0, granted.ToString());
        Assert.True(still.ExitCode == 0, still.ToString());
        Screenshots.AssertDrawn(flying);
        Assert.True(Screenshots.ChangedPixels(flying, temp.File("still.png"), Flight) > 2000, "no icons in flight over the board");
        Assert.True(Screenshots.Colourful(flying, GoldCounter) > 0.3, "no gold counter on the top bar");
        Assert.True(Screenshots.Colourful(flying, CatCoinCounter) > 0.3, "no cat-coin counter on the top bar");
    }
}
