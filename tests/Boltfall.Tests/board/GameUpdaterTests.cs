/*
 * Puts a throwing handler at the head of one of GameUpdater's two static tick delegates and a
 * counter at its tail, then runs frames on a live level. The level must be playable first, so that
 * the touch input already sits between them.
 */
using Boltfall.Testing;
namespace Boltfall.Tests.board;

/// <summary>The level's tick hub on the real level scene.</summary>
public sealed class GameUpdaterTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_handler_that_throws_is_logged_and_the_others_still_tick_every_frame(bool unscaled)
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text);
        bed.RunUntilPlayable();
        var ticks = 0;
        Action<float> failing = _ => throw new InvalidOperationException("broken listener");
        Action<float> counting = _ => ticks++;
        // The faulty one first, ahead of the touch input that is already listening.
        if (unscaled)
        {
            // Order matters: calling a combined delegate directly stops at the first exception, so
            // the counter at the end ticks only if handlers are called one by one.
            GameUpdater.OnUpdateAsync = failing + GameUpdater.OnUpdateAsync + counting;
        }
        else
        {
            GameUpdater.OnUpdate = failing + GameUpdater.OnUpdate + counting;
        }

        bed.Host.RunFrames(5);

        Assert.Equal(5, ticks);
        // One error per frame: the faulty handler is called again each time, not dropped after its
        // first throw.
        Assert.Equal(5, bed.Log.At(Serilog.Events.LogEventLevel.Error).Count(e => e.Exception?.Message == "broken listener"));
        bed.TapScrew(1);
        Assert.True(((ScrewModelView)bed.Screw(1)).IsAssigned, "the tap went through the touch input");
    }
}
