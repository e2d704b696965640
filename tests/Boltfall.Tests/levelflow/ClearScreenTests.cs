/*
 * Clears small levels and examines the UIGameClear screen that follows. A LevelBed starts the run
 * at a level, OutcomePlays clears the board and hands over the screen, and OutcomePlays.Module
 * gives the part with the claim buttons. A claim pays only while its button has a BtnAction, so
 * most tests wait until the claims are armed before they press. Pay and progress are then read
 * from Data.Player, and the next board or scene shows where the claim led. The gimmick bar is
 * checked both through its model alone and on the screen.
 */
using Boltfall.Platform.Ads;
using Boltfall.Scenes;
using Boltfall.Testing;
using Boltfall.Tests.board;
using Norvale_UI;

namespace Boltfall.Tests.levelflow;

/// <summary>The clear screen played headless: its entrance, its layout by level, its claims, its slider and where it leads.</summary>
public sealed class ClearScreenTests
{
    /// <summary>
    /// The limit lies between the last two rows: clearing 24 leads on to board 25, clearing 25
    /// leads to the lobby. Level 10 has only the plain claim, while the later two use the plain
    /// claim beside the advert.
    /// </summary>
    [Theory]
    [InlineData(10, "btnRewardClaim", "Gameplay")]
    [InlineData(24, "btnDimReward", "Gameplay")]
    [InlineData(25, "btnDimReward", "Lobby")]
    public void A_claimed_clear_goes_on_to_the_next_board_up_to_level_25_and_to_the_lobby_after(int cleared, string claim, string scene)
    {
        // The set reaches to level 26, so the level after 25 exists and the lobby in that row is
        // not the result of a missing level.
        using var levels = LevelSet.OfTwoColours(26);
        using var bed = new LevelBed(new GameOptions(cleared), contentDirectory: levels.Folder);
        var module = OutcomePlays.Module(OutcomePlays.ClearToClaim(bed));

        bed.Host.PressOn((claim == "btnRewardClaim" ? module._btnRewardClaim : module._btnDimReward)!.Node);
        if (scene == "Lobby")
        {
            bed.RunUntilActiveScene(scene);
        }
        else
        {
            bed.Host.RunUntil(() => bed.TouchOn, 600, "the next board to take taps");
        }

        Assert.Equal(cleared + 1, Data.Player!.Level.Value);
        Assert.Equal((20, 6), (Data.Player.Gold.Value, Data.Player.CatCoin.Value));
        Assert.Equal(5, Data.Player.Heart.Value);
        if (scene == "Gameplay")
        {
            // The name shows that the board itself was replaced, and the missing top screen that
            // the clear screen is gone.
            Assert.Equal($"Level_{cleared + 1}", bed.Board.LevelModelView!.Node.Name);
            Assert.Null(bed.TopScreen);
        }
    }

    /// <summary>
    /// The layout turns on the level that comes next: clearing 14 still shows the plain claim
    /// alone, while clearing 15 leads to level 16 and brings the slider and both claims.
    /// </summary>
    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void From_level_16_the_screen_shows_the_slider_the_advert_claim_and_the_plain_claim_beside_it(int cleared, bool ads)
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text, level: cleared);
        OutcomePlays.ClearTwoColours(bed);
        var clear = bed.RunUntilScreen<UIGameClear>();
        var module = OutcomePlays.Module(clear);

        Assert.Equal(ads, clear._rouletteObject!.ActiveSelf);
        Assert.Equal(ads, module._adsObject!.ActiveSelf);
        Assert.Equal(!ads, module._normalObject!.ActiveSelf);
        Assert.Equal(ads, module._btnDimReward!.Node.ActiveSelf);
        Assert.Equal("6", clear._textRewardCatCoin!.Value);
    }

    /// <summary>
    /// Measured from OnGameClear, 0.5 s and 0.52 s make 1.02 s, about 61 frames; the range accepts
    /// 60 to 64.
    /// </summary>
    [Fact]
    public void The_claims_arm_only_when_the_entrance_has_ended_about_a_second_after_the_last_box_left()
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text, level: 4);
        var clearedAt = -1L;
        GameEvents.OnGameClear += () => clearedAt = bed.Host.Loop.Time.FrameCount;
        OutcomePlays.ClearTwoColours(bed);
        var clear = bed.RunUntilScreen<UIGameClear>();
        var module = OutcomePlays.Module(clear);

        // The button is visible but not yet armed, so this press must pay nothing, neither now nor
        // once the entrance has ended.
        bed.Host.PressOn(module._btnRewardClaim!.Node);
        bed.Host.RunFrames(3);
        Assert.Equal(0, Data.Player!.Gold.Value);
        OutcomePlays.RunUntilClaimable(bed);

        // Half a second's pause, then the logo's drop and squash with the panel's slide: 0.52 s.
        Assert.InRange((bed.Host.Loop.Time.FrameCount - clearedAt) / 60f, 1.0f, 1.08f);
        Assert.Equal(0, Data.Player.Gold.Value);
    }

    [Fact]
    public void An_advert_claim_that_fails_pays_nothing_and_its_message_brings_the_screen_back_armed_again()
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text, level: 20, ads: AdFill.Fail);
        var clear = OutcomePlays.ClearToClaim(bed);
        var module = OutcomePlays.Module(clear);

        bed.Host.PressOn(module._btnRewardClaim!.Node);
        var message = bed.RunUntilScreen<MessageModal>();
        Assert.False(clear.Node.ActiveSelf);
        // While the message is up the other claim is disarmed too, so the failed advert cannot be
        // followed by a payment from the hidden screen.
        Assert.Null(module._btnDimReward!.BtnAction);
        Assert.Equal(0, Data.Player!.Gold.Value);

        // The message gets a second to finish opening before its button is pressed.
        bed.Host.RunFrames(60);
        bed.Host.PressOn(message.btns[0].Node);
        OutcomePlays.RunUntilClaimable(bed);
        Assert.Same(clear, bed.TopScreen);
        Assert.NotNull(module._btnDimReward.BtnAction);
        Assert.Equal(0, Data.Player.Gold.Value);
    }

    /// <summary>
    /// The slider runs over five zones of width 1, and the whole part of the value picks the label:
    /// 2.5 lies in zone 2, whose multiplier of 5 gives 20 x 5 = 100 gold. The outer zones give 40
    /// and their neighbours 60.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 40, 0)]
    [InlineData(1.5f, 60, 1)]
    [InlineData(2.5f, 100, 2)]
    [InlineData(3.5f, 60, 3)]
    [InlineData(4.5f, 40, 4)]
    public void The_slider_pays_20_gold_times_the_multiplier_under_it_and_enlarges_that_label(float value, int gold, int label)
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text, level: 20);
        var clear = OutcomePlays.ClearToClaim(bed);
        var roulette = clear.Node.GetComponentInChildren<GameClearRoulette>()!;
        var module = OutcomePlays.Module(clear);
        // The slider moves by itself, and without the pause its next step would overwrite the
        // value set here.
        roulette.PauseRoulette();

        roulette.UpdateSliderValue(value);
        // The end value 5 lies past the last zone, so it must leave the earlier zone's price and
        // label in place.
        roulette.UpdateSliderValue(5f);
        Assert.Equal(gold.ToString(System.Globalization.CultureInfo.InvariantCulture), module._textRewardAdsCost!.Value);
        Assert.Equal(1.25f, roulette._multipleTexts[label].Transform.LocalScale.X);
        // The enlarged label is the only one: the other four are at scale 1.
        Assert.Equal(4, roulette._multipleTexts.Count(t => t.Transform.LocalScale.X == 1f));

        // The advert's success is called directly, so no advert has to play. The cat coins stay at
        // 6, since only the gold is multiplied.
        module.RewardAdsSucceededAction();
        Assert.Equal(gold, Data.Player!.Gold.Value);
        Assert.Equal(6, Data.Player.CatCoin.Value);
    }

    [Fact]
    public void The_plain_claim_beside_the_advert_stops_the_slider_and_pays_20_gold()
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text, level: 20);
        var clear = OutcomePlays.ClearToClaim(bed);
        var slider = clear.Node.GetComponentInChildren<Boltfall.Engine.UI.Slider>()!;
        var module = OutcomePlays.Module(clear);

        bed.Host.PressOn(module._btnDimReward!.Node);
        bed.Host.RunFrames(2);
        // The value is read two frames after the press, when the claim has taken effect, and must
        // be the same ten frames later.
        var stoppedAt = slider.Value;
        bed.Host.RunFrames(10);

        Assert.Equal(stoppedAt, slider.Value);
        Assert.Equal(20, Data.Player!.Gold.Value);
        // The advert claim is disarmed as well, so one clear cannot be paid twice.
        Assert.Null(module._btnRewardClaim!.BtnAction);
    }

    [Fact]
    public void A_next_level_that_cannot_be_loaded_still_opens_the_clear_screen_whose_claim_leads_to_the_lobby()
    {
        // Level 12 gets an empty text, so loading it after the clear of 11 fails.
        using var levels = LevelSet.OfTwoColours(12, level => level == 12 ? "" : null);
        using var bed = new LevelBed(new GameOptions(11), contentDirectory: levels.Folder);
        var module = OutcomePlays.Module(OutcomePlays.ClearToClaim(bed));

        bed.Host.PressOn(module._btnRewardClaim!.Node);
        bed.RunUntilActiveScene("Lobby");

        // The failed load costs the player nothing: the level still moves on and the gold is paid.
        Assert.Equal(12, Data.Player!.Level.Value);
        Assert.Equal(20, Data.Player.Gold.Value);
        Assert.Contains(bed.Log.Messages(Serilog.Events.LogEventLevel.Error), m => m.StartsWith("Level 12 could not be loaded after the clear", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each bar starts at the last gimmick's level and ends at the next one's. Star comes at 7 and
    /// Rope at 30, so level 8 is 8 - 7 = 1 of 30 - 7 = 23, and level 30 is full at 23 of 23. A
    /// level on which a gimmick arrives belongs to the bar that leads to it, and level 31 begins
    /// the next one.
    /// </summary>
    [Theory]
    [InlineData(2, GimmickType.Star, 2f, 7f)]
    [InlineData(7, GimmickType.Star, 7f, 7f)]
    [InlineData(8, GimmickType.Rope, 1f, 23f)]
    [InlineData(30, GimmickType.Rope, 23f, 23f)]
    [InlineData(31, GimmickType.Ice, 1f, 11f)]
    [InlineData(101, GimmickType.Key, 15f, 15f)]
    public void The_bar_counts_the_levels_since_the_last_gimmick_toward_the_next(int level, GimmickType type, float current, float max) =>
        Assert.Equal((type, current, max, false), new GimmickProgressModel().CalculateProgress(level));

    /// <summary>
    /// The last gimmick comes at 101, where the bar is full, so 102 is the first level with nothing
    /// to count toward.
    /// </summary>
    [Fact]
    public void Past_the_last_gimmick_the_bar_is_hidden() => Assert.True(new GimmickProgressModel().CalculateProgress(102).Hidden);

    /// <summary>
    /// The run starts at 6 because the bar counts the level reached by the clear.
    /// </summary>
    [Fact]
    public void At_level_7_the_bar_shows_the_star_full_and_its_count()
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text, level: 6);
        var progress = OutcomePlays.ClearToClaim(bed).Node.GetComponentInChildren<GameClearProgress>()!;
        // The bar fills by animation, and the frames let it arrive at its final value.
        bed.Host.RunFrames(40);

        Assert.Equal("7/7", progress._textProgress!.Value);
        Assert.Equal(7f, progress._progressBar!.Value);
        Assert.NotNull(progress._imgGimmickIcon!.Sprite);
    }
}
