/*
 * Sets fail flags on a fresh GameFailController and checks what it reports, how often it announces
 * and what a reset leaves behind.
 */
namespace Boltfall.Tests.board;

public sealed class GameFailControllerTests
{
    /// <summary>
    /// The fail event is static, so the run's statics are begun anew before each test; xUnit
    /// constructs the class once per test.
    /// </summary>
    public GameFailControllerTests() => GameStatics.BeginRun();

    [Fact]
    public void Flags_report_in_value_order_and_every_set_is_announced()
    {
        var failures = new GameFailController();
        var announced = 0;
        GameEvents.OnGameFailFlag += () => announced++;

        Assert.False(failures.IsGameFailed);
        // With no flag set the current type still reads StashFull, so only IsGameFailed tells
        // whether the level has failed.
        Assert.Equal(GameFailType.StashFull, failures.CurrentFailType);
        failures.SetupFailFlag(GameFailType.Ice);
        failures.SetupFailFlag(GameFailType.Shutter);
        failures.SetupFailFlag(GameFailType.Shutter);

        // Setting Shutter a second time is announced again, yet the type is listed once below.
        Assert.Equal(3, announced);
        Assert.Equal(GameFailType.Shutter, failures.CurrentFailType);
        Assert.Equal(new[] { GameFailType.Shutter, GameFailType.Ice }, failures.GetFailType());
    }

    [Fact]
    public void A_reset_clears_every_flag_without_disturbing_a_walk_over_the_old_ones()
    {
        var failures = new GameFailController();
        failures.SetupFailFlag(GameFailType.Bomb);
        // Taken before the reset and checked after it: the result must be a snapshot that clearing
        // the flags does not empty.
        var before = failures.GetActiveFailTypes();

        failures.ResetFailFlags();

        Assert.False(failures.IsGameFailed);
        Assert.Equal(new[] { GameFailType.Bomb }, before);
    }
}
