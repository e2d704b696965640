/*
 * Plays a level to its end and checks what the end brings. The first three theories call static
 * rules of GameEventHandler with no level running; the others start a LevelBed, let OutcomePlays
 * tap the board to a clear or a failure, and run frames until a screen opens. The results are then
 * read from Data, the store, the game state and the log. Data, GameStateSystem and GameController
 * are reached through statics, so a test seeds them only once its bed exists and reads them before
 * the bed is disposed.
 */
using Boltfall.Scenes;
using Boltfall.Testing;
using Boltfall.Tests.board;
using Norvale_UI;
using Serilog.Events;

namespace Boltfall.Tests.levelflow;

/// <summary>What a clear and a failure come to: rewards banked, the level raised and saved, the next screen, replay.</summary>
public sealed class LevelOutcomeTests
{
    /// <summary>
    /// The rows stand on both sides of each threshold, 19 and 20 for a clear, 20 and 21 for a
    /// failure, so level 20 answers differently by outcome.
    /// </summary>
    [Theory]
    [InlineData(true, 19, false)]
    [InlineData(true, 20, true)]
    [InlineData(false, 20, false)]
    [InlineData(false, 21, true)]
    public void An_interstitial_comes_first_from_the_clear_of_level_20_and_from_the_failure_of_level_21(bool clear, int level, bool shows) =>
        Assert.Equal(shows, clear ? GameEventHandler.ShowsInterstitialAfterClear(level) : GameEventHandler.ShowsInterstitialAfterFail(level));

    /// <summary>
    /// The rows pin where the step widens: 50 counts as a multiple of five but 55 does not, and 400
    /// counts as a multiple of ten but 410 does not, the next one being 450.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(5, true)]
    [InlineData(10, true)]
    [InlineData(50, true)]
    [InlineData(55, false)]
    [InlineData(60, true)]
    [InlineData(400, true)]
    [InlineData(410, false)]
    [InlineData(450, true)]
    [InlineData(500, true)]
    public void The_attribution_service_hears_of_the_first_clear_every_fifth_to_50_every_tenth_to_400_and_every_fiftieth_after(int level, bool reported) =>
        Assert.Equal(reported, GameEventHandler.IsLevelClearReported(level));

    /// <summary>
    /// The last level is itself replayed before the wrap: with 200 levels, 199 gives 200 and only
    /// 200 gives 11.
    /// </summary>
    [Theory]
    [InlineData(11, 200, 12)]
    [InlineData(199, 200, 200)]
    [InlineData(200, 200, 11)]
    public void The_replay_level_rises_by_one_and_past_the_last_level_goes_back_to_11(short replayLevel, int maxLevel, short next) =>
        Assert.Equal(next, GameEventHandler.NextReplayLevel(replayLevel, maxLevel));

    /// <summary>
    /// Six screws fill two boxes, so level 26 earns 2 x 3 = 6 points. With hasMax set they go to
    /// the remaining experience instead, 10 + 6 = 16, and the currency stays at 0.
    /// </summary>
    [Theory]
    [InlineData(25, false, 0, 0)]
    [InlineData(26, false, 6, 0)]
    [InlineData(26, true, 0, 16)]
    public void From_level_26_a_clear_earns_three_star_points_a_box(int level, bool hasMax, int pending, int remaining)
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text, level: level);
        var content = Data.Content!;
        (content.HasMax, content.CollectionRemainingExp, content.CollectionExpCurrency) = (hasMax, 10, 0);

        OutcomePlays.ClearTwoColours(bed);
        bed.RunUntilScreen<UIGameClear>();

        Assert.Equal(pending, content.CollectionExpCurrency);
        // The remaining column is read only for the hasMax row; the other rows expect the seeded
        // 10 untouched.
        Assert.Equal(hasMax ? remaining : 10, content.CollectionRemainingExp);
        Assert.Equal(6, Data.Player!.Coin.Value);
    }

    /// <summary>
    /// The small bank gains 40 a clear up to 1200: 1180 + 40 would be 1220, so it stops at 1200,
    /// and a full bank stays as it is. The big bank's row gains 70.
    /// </summary>
    [Theory]
    [InlineData(PiggyBankType.Small, 0, 40)]
    [InlineData(PiggyBankType.Small, 1180, 1200)]
    [InlineData(PiggyBankType.Small, 1200, 1200)]
    [InlineData(PiggyBankType.Middle, 2750, 2800)]
    [InlineData(PiggyBankType.Big, 100, 170)]
    public void A_clear_adds_the_banks_points_and_never_passes_its_goal(PiggyBankType bank, int before, int after)
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text);
        (Data.Content!.PiggyBankType, Data.Content.PiggyBankPoint.Value) = (bank, (ushort)before);

        OutcomePlays.ClearTwoColours(bed);
        bed.RunUntilScreen<UIGameClear>();

        Assert.Equal(after, Data.Content.PiggyBankPoint.Value);
    }

    [Fact]
    public void The_raised_level_is_in_the_store_by_the_time_the_clear_screen_opens()
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text, level: 4);

        OutcomePlays.ClearTwoColours(bed);
        bed.RunUntilScreen<UIGameClear>();

        // Read from the store, not from Data.Player, so a level raised only in memory would fail
        // here.
        Assert.Equal(5, bed.StoredPlayer().Level.Value);
        Assert.Equal(GameStateType.InClear, GameStateSystem.CurrentState);
    }

    [Fact]
    public void A_clear_or_failure_announced_again_once_a_play_has_ended_is_logged_and_changes_nothing()
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text, level: 4);
        // Returns as soon as the state is InClear, so both announcements below arrive after the
        // play has ended.
        OutcomePlays.ClearTwoColours(bed);

        GameEvents.OnGameClear();
        GameEvents.OnGameFailed();
        var clear = bed.RunUntilScreen<UIGameClear>();
        // Gives a second screen or a second reward time to show itself before the state is
        // compared.
        bed.Host.RunFrames(120);

        Assert.Equal(5, Data.Player!.Level.Value);
        // Six coins are one clear's worth; a clear counted twice would show here.
        Assert.Equal(6, Data.Player.Coin.Value);
        Assert.Equal(new LevelOutcome(true, null), bed.Outcome);
        Assert.Same(clear, bed.TopScreen);
        Assert.Equal(["A clear announced while the game is InClear is ignored: a play ends once",
            "A failure announced while the game is InClear is ignored: a play ends once"],
            bed.Log.Messages(LogEventLevel.Warning).Where(m => m.Contains("announced", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The stash starts with five slots and FillStash adds the rest. For seven it adds two and taps
    /// screws 4 to 10, none of them red, so the front box takes none.
    /// </summary>
    [Theory]
    [InlineData(5, UIType.UIGameContinue)]
    [InlineData(6, UIType.UIGameContinue)]
    [InlineData(7, UIType.UIGiveUpOutLobby)]
    public void A_failure_waits_for_the_board_and_offers_a_continue_until_the_stash_has_seven_slots(int slots, UIType screen)
    {
        using var bed = LevelBed.Playing(OutcomePlays.FourColours(), level: 21);
        // Both screens are put in before the failure, so whichever one the level flow picks can
        // open.
        OutcomePlays.EnsureScreen(UIType.UIGameContinue);
        OutcomePlays.EnsureScreen(UIType.UIGiveUpOutLobby);

        OutcomePlays.FillStash(bed, slots);

        Assert.Equal(new LevelOutcome(false, GameFailType.StashFull), bed.Outcome);
        Assert.Equal(GameStateType.InFail, GameStateSystem.CurrentState);
        bed.Host.RunUntil(() => bed.TopScreen is not null, 600, "a screen to open");
        Assert.Equal(screen.ToString(), bed.TopScreen!.GetType().Name);
        Assert.Equal(21, Data.Player!.Level.Value);
    }

    /// <summary>
    /// With twelve levels in the set, row 12 clears the last one and is raised to 13, while row 13
    /// starts with no level left to play.
    /// </summary>
    [Theory]
    [InlineData(12, false)]
    [InlineData(13, true)]
    public void Past_the_last_level_the_all_clear_screen_opens_and_replay_mode_is_on(int level, bool atStart)
    {
        using var levels = LevelSet.OfTwoColours(12);
        using var bed = new LevelBed(new GameOptions(level), contentDirectory: levels.Folder);

        if (!atStart)
        {
            OutcomePlays.ClearTwoColours(bed);
        }
        bed.RunUntilScreen<UIGameAllClear>();

        Assert.True(GameController.Instance!.IsReplaySession);
        Assert.Equal(13, Data.Player!.Level.Value);
        // No board is built when the player starts past the last level; after a clear the played
        // board is still there.
        Assert.Equal(atStart, GameController.Instance.Board is null);
        if (!atStart)
        {
            Assert.Equal(13, bed.StoredPlayer().Level.Value);
        }
    }

    [Fact]
    public void Replaying_goes_from_level_11_to_the_last_and_back_to_11_building_each_level_its_caption_names_with_no_clear_screen()
    {
        using var levels = LevelSet.OfTwoColours(12);
        using var bed = new LevelBed(new GameOptions(13), contentDirectory: levels.Folder);
        var states = new List<GameStateType>();
        GameStateSystem.OnChangeGameStateType += states.Add;
        var allClear = bed.RunUntilScreen<UIGameAllClear>();
        // Lets the screen finish opening before its button is pressed.
        bed.Host.RunFrames(60);
        bed.Host.PressOn(allClear._confirmButton!.Node);

        var played = new List<(short Replay, string Board)>();
        for (var round = 0; round < 3; round++)
        {
            OutcomePlays.ClearTwoColours(bed);
            // Read before the next level is set up, so the replay number and the board's name
            // belong to the same round.
            played.Add((GameController.Instance!.ReplayLevel, bed.Board.LevelModelView!.Node.Name));
            // Waits for the state to leave InClear; otherwise the next round's wait for a clear
            // could be met by this one's.
            bed.Host.RunUntil(() => GameStateSystem.CurrentState == GameStateType.InIdle, 120, "the next replay level to be set up");
        }

        Assert.Equal([(11, "Level_11"), (12, "Level_12"), (11, "Level_11")], played);
        // The third clear was of level 11, so 12 is next, and its level data is already loaded.
        Assert.Equal(12, GameController.Instance!.ReplayLevel);
        Assert.Equal(12, StageController.Instance!.CurrentLevelData!.Level);
        Assert.DoesNotContain(bed.Log.Messages(LogEventLevel.Warning), m => m.Contains("UIGameClear", StringComparison.Ordinal));
        // Replay clears leave the saved level at 13.
        Assert.Equal(13, bed.StoredPlayer().Level.Value);
        Assert.Contains(GameStateType.InIdle, states);
    }
}
