/*
 * Plays real levels headless and follows the horizontal position of the reward button, 0 when
 * hidden and ShowX when fully out. The nested Offers starts a level, turns seconds into frames of
 * the fixed clock and waits for those two positions, so a test reads as start, wait for the offer,
 * act, check. Moves records the slides frame by frame for the timing test. The item rotation is
 * read and written through the game's own preferences, which the button and the tests share, so a
 * changed key has to be in place before the offer that should use it appears.
 */
using Boltfall.Platform.Ads;
using Boltfall.Tests.board;
using Norvale_UI;
using Serilog.Events;

namespace Boltfall.Tests.levelflow;

/// <summary>
/// The in-level reward button on the real level scene, on the host's fixed clock: which levels offer, when the offers
/// come and go, the item rotation kept in the preferences, a fail and a continue, and the advert's answers.
/// </summary>
public sealed class RewardItemButtonTests
{
    /// <summary>
    /// RunSeconds, Moves and Near convert between seconds and frames with this number, so it must
    /// match the host's fixed step or the timings drift.
    /// </summary>
    private const int FramesPerSecond = 60;

    /// <summary>Frames enough for the stand-in's advert (its 3 s countdown and the delays around it) and the item's flight.</summary>
    private const int AdvertFrames = 480;

    /// <summary>
    /// 12 divides by 3 but lies below 13, 13 and 14 are high enough but do not divide, and 15 and
    /// 18 meet both conditions.
    /// </summary>
    [Theory]
    [InlineData(12, false)]
    [InlineData(13, false)]
    [InlineData(14, false)]
    [InlineData(15, true)]
    [InlineData(18, true)]
    public void Only_levels_from_13_that_divide_by_3_bring_the_offer_25_seconds_after_the_start(int level, bool offered)
    {
        using var play = Offers.Start(level);

        // One second past the 25 second delay leaves room for the slide in, yet ends before the
        // button's wait is over, so an offered button is at rest on ShowX.
        play.RunSeconds(26f);

        Assert.Equal(offered ? ButtonRewardItem.ShowX : 0f, play.X);
    }

    [Fact]
    public void An_offer_slides_in_25_seconds_after_the_start_stays_4_and_the_next_comes_30_seconds_after_the_first()
    {
        using var play = Offers.Start(15);

        // The offers start at about 25 and 55 seconds, so 61 seconds holds two of them whole and
        // ends well before a third at about 85.
        var moves = play.Moves(61f);

        Assert.Equal(2, moves.Count);
        Near(ButtonRewardItem.DelaySeconds, moves[0].Out);
        Near(ButtonRewardItem.MoveDuration, moves[0].Shown - moves[0].Out);
        // A round trip is the slide in, the wait and the slide out, hence two moves and one wait.
        Near(2f * ButtonRewardItem.MoveDuration + ButtonRewardItem.WaitDuration, moves[0].Back!.Value - moves[0].Out);
        // The gap is measured from start to start: 25 + 5 = 30 seconds, not 25 seconds after the
        // first offer has gone.
        Near(ButtonRewardItem.DelaySeconds + 5f, moves[1].Out - moves[0].Out);
    }

    /// <summary>Within a frame and a half: a wait ends on the frame it runs out in.</summary>
    private static void Near(double expected, double actual) =>
        Assert.InRange(actual, expected - 1.5 / FramesPerSecond, expected + 1.5 / FramesPerSecond);

    [Fact]
    public void From_a_kept_1_four_offers_in_a_row_show_magnet_hammer_toolbox_and_stash_slot_and_the_rotation_is_saved_each_time()
    {
        using var play = Offers.Start(15);
        var shown = new List<string>();

        // The key is read while the button is out and has by then moved on to the next item: a
        // kept 1 shows the magnet and stores 2, and a kept 4 shows the stash slot and wraps to 1.
        // Waiting for the button to hide keeps the next pass from seeing the same offer twice.
        for (var offer = 0; offer < 4; offer++)
        {
            play.RunUntilShown();
            shown.Add($"{play.ShownIcon} {Offers.StoredKey(play)}");
            play.RunUntilHidden();
        }

        Assert.Equal(["ItemMagnet 2", "ItemHammer 3", "ItemToolbox 4", "ItemStashAdder 1"], shown);
    }

    [Theory]
    [InlineData("missing", "The preference PlayerItemKey is missing; it counts as 1")]
    [InlineData("text", "The preference PlayerItemKey is not an integer; it counts as 1")]
    [InlineData("0", "The preference PlayerItemKey holds 0, outside 1 to 4; it counts as 1")]
    [InlineData("5", "The preference PlayerItemKey holds 5, outside 1 to 4; it counts as 1")]
    [InlineData("-7", "The preference PlayerItemKey holds -7, outside 1 to 4; it counts as 1")]
    public void A_kept_rotation_missing_of_another_kind_or_outside_1_to_4_counts_as_1_and_is_logged(string stored, string logged)
    {
        using var play = Offers.Start(15);
        var store = GameServices.Preferences;
        // The key is spoiled after the level has started but before its first offer, so the value
        // must be read when the offer is made, not when the level loads.
        switch (stored)
        {
            case "missing":
                store.DeleteKey(ButtonRewardItem.CURRENT_ITEM_KEY);
                break;
            case "text":
                store.SetString(ButtonRewardItem.CURRENT_ITEM_KEY, "magnet");
                break;
            default:
                store.SetInt(ButtonRewardItem.CURRENT_ITEM_KEY, int.Parse(stored, System.Globalization.CultureInfo.InvariantCulture));
                break;
        }

        play.RunUntilShown();

        // Counting as 1 means the offer is the magnet and the stored key becomes 2, which also
        // replaces the bad value.
        Assert.Equal(("ItemMagnet", 2), (play.ShownIcon, Offers.StoredKey(play)));
        Assert.Contains(logged, play.Screens.Bed.Log.Messages(LogEventLevel.Warning));
    }

    [Fact]
    public void A_fail_hides_the_offer_at_once_and_a_continue_starts_the_25_seconds_again()
    {
        using var play = Offers.Start(15, BoardPlayTests.Covered(), gold: 400);
        play.RunUntilShown();
        float? xAtFail = null;
        // This handler joins after the level has started, so it runs behind those already
        // subscribed and sees the position they leave within the same event. The ??= keeps the
        // first fail's reading.
        GameEvents.OnGameFailed += () => xAtFail ??= play.X;
        // None of these is among screws 1 to 3, the ones that match the red front box, so the taps
        // lead to a fail instead of filling that box.
        foreach (var guid in new[] { 7, 8, 9, 4, 5 })
        {
            play.Screens.Bed.TapScrew(guid);
        }
        play.Screens.Bed.RunUntilEnded();
        Assert.Equal(0f, xAtFail);

        var continueScreen = play.Screens.Bed.RunUntilScreen<UIGameContinue>();
        play.Screens.Bed.Host.RunFrames(LevelScreens.ScreenFrames);
        double? continuedAt = null;
        // The time is taken at the event, not at the press, because the press needs some frames
        // before the continue happens.
        GameEvents.OnGameContinued += () => continuedAt = play.Time.ScaledTime;
        play.Screens.Press(continueScreen._continueButton);
        play.Screens.Bed.Host.RunUntil(() => continuedAt is not null, 60, "the continue");
        play.RunUntilShown();

        // RunUntilShown returns at the end of the slide in, so the slide's duration is added to
        // the 25 seconds.
        Near(ButtonRewardItem.DelaySeconds + ButtonRewardItem.MoveDuration, play.Time.ScaledTime - continuedAt!.Value);
    }

    [Fact]
    public void A_watched_advert_gives_the_offered_item_saved_reports_itemreward_to_app_analytics_only_and_slides_the_button_out()
    {
        using var play = Offers.Start(15);
        play.RunUntilShown();

        play.Screens.Press(play.Button, frames: 3);
        // The button stood on ShowX when pressed, so reaching 0 means the advert is over and the
        // slide out is done.
        play.Screens.Bed.Host.RunUntil(() => play.X == 0f, AdvertFrames, "the button to slide out");

        // The first number is the live player's count and the second the saved one, so a grant
        // that was never saved would show as (1, 0).
        Assert.Equal((1, 1), (play.Screens.Player.ItemMagnet.Value, LevelScreens.Stored.ItemMagnet.Value));
        Assert.Contains("itemreward itemreward=15_a", play.Screens.Bed.AnalyticsEvents("app-analytics.jsonl"));
        Assert.DoesNotContain(play.Screens.Bed.AnalyticsEvents("game-analytics.jsonl"), e => e.StartsWith("itemreward", StringComparison.Ordinal));
        Assert.DoesNotContain(play.Screens.Bed.AnalyticsEvents("attribution.jsonl"), e => e.StartsWith("itemreward", StringComparison.Ordinal));
    }

    [Fact]
    public void The_button_stays_where_the_tap_caught_it_while_the_advert_plays()
    {
        using var play = Offers.Start(15);
        play.RunUntilShown();
        // The tap comes one second before the button would leave by itself.
        play.RunSeconds(ButtonRewardItem.WaitDuration - 1f);

        play.Screens.Press(play.Button, frames: 3);
        // This covers the last second of the wait and a whole slide out, so a button whose timer
        // still ran would be back at 0 by now.
        play.RunSeconds(1f + ButtonRewardItem.MoveDuration);

        Assert.Equal(ButtonRewardItem.ShowX, play.X);
    }

    [Fact]
    public void An_advert_that_fails_grants_nothing_slides_the_button_out_and_the_same_offer_cannot_be_tapped_again()
    {
        using var play = Offers.Start(15, ads: AdFill.Fail);
        play.RunUntilShown();

        play.Screens.Press(play.Button, frames: 3);
        // The second press comes at once, while the button is still out. A null BtnAction is how
        // the spent offer refuses it.
        play.Screens.Press(play.Button, frames: 3);
        Assert.Null(play.Button.BtnAction);
        play.Screens.Bed.Host.RunUntil(() => play.X == 0f, AdvertFrames, "the button to slide out");
        // Two more seconds give a late grant or a late screen time to appear before the checks
        // that there is none.
        play.RunSeconds(2f);

        Assert.Equal((0, 0), (play.Screens.Player.ItemMagnet.Value, LevelScreens.Stored.ItemMagnet.Value));
        Assert.Null(play.Screens.Top);
    }

    [Fact]
    public void While_a_screen_is_open_over_the_level_a_tap_on_the_offer_reaches_the_screen_not_the_offer()
    {
        using var play = Offers.Start(15);
        play.RunUntilShown();
        play.Screens.Open<UIGotoLobby>(UIType.UIGotoLobby);

        // The press goes to the button's place on the screen, where the open screen lies over it.
        // An accepted tap would have cleared BtnAction, so an action still set shows that the
        // offer was not reached.
        play.Screens.Press(play.Button, frames: 3);

        Assert.NotNull(play.Button.BtnAction);
    }

    /// <summary>A level in play at a player's level, its reward button and the host's clock.</summary>
    private sealed class Offers : IDisposable
    {
        private Offers(LevelScreens screens) => Screens = screens;

        public LevelScreens Screens { get; }

        public ButtonRewardItem Button => Screens.Bed.Host.Loop.Scenes.Find("Gameplay")!.FindComponent<ButtonRewardItem>()!;

        public Boltfall.Engine.Core.Time Time => Screens.Bed.Host.Loop.Time;

        public float X => Button.Node.RectTransform.AnchoredPosition.X;

        /// <summary>The item whose icon the button shows, none when it shows none or more than one.</summary>
        public string? ShownIcon => new[] { ItemType.ItemStashAdder, ItemType.ItemMagnet, ItemType.ItemHammer, ItemType.ItemToolbox }
            .SingleOrDefault(type => Button.Node.FindChild(type.ToString())!.ActiveSelf, (ItemType)(-1)) is var type && type >= 0 ? type.ToString() : null;

        public static Offers Start(int level, LevelFixture? board = null, long gold = 0, AdFill ads = AdFill.Fill) =>
            new(LevelScreens.InPlay(board ?? LevelFixture.TwoColours(), gold, ads: ads, playerLevel: level));

        /// <summary>
        /// The default of -1 lies outside the rotation's 1 to 4, so a missing key cannot pass for a
        /// stored one.
        /// </summary>
        public static int StoredKey(Offers play) => GameServices.Preferences.GetInt(ButtonRewardItem.CURRENT_ITEM_KEY, -1);

        public void RunSeconds(float seconds) => Screens.Bed.Host.RunFrames((int)MathF.Round(seconds * FramesPerSecond));

        /// <summary>
        /// The limit of 40 seconds exceeds the longest wait for an offer, the 25 or 30 seconds and
        /// the slide. With the button already out this returns without waiting for a new offer.
        /// </summary>
        public void RunUntilShown() => Screens.Bed.Host.RunUntil(() => X == ButtonRewardItem.ShowX, 40 * FramesPerSecond, "the offer to show");

        public void RunUntilHidden() => Screens.Bed.Host.RunUntil(() => X == 0f, 10 * FramesPerSecond, "the offer to leave");

        /// <summary>Each offer's times from now: when the button left its hidden place, reached its shown one and was back.</summary>
        public List<(float Out, float Shown, float? Back)> Moves(float seconds)
        {
            var start = Time.ScaledTime;
            var moves = new List<(float Out, float Shown, float? Back)>();
            // Call Moves while the button is hidden: if it were already out, the first change seen
            // would be an arrival or a return with no entry in the list to update, and the index
            // would throw.
            var last = X;
            for (var frame = 0; frame < seconds * FramesPerSecond; frame++)
            {
                Screens.Bed.Host.RunFrames(1);
                var now = (float)(Time.ScaledTime - start);
                // The changes are found by comparing with the frame before, by exact equality,
                // which relies on the button resting on exactly 0 and exactly ShowX.
                if (last == 0f && X != 0f)
                {
                    // Shown is -1 and Back null until those moments come, so an offer cut off by
                    // the end of the window keeps them.
                    moves.Add((now, -1f, null));
                }
                else if (X == ButtonRewardItem.ShowX && last != ButtonRewardItem.ShowX)
                {
                    moves[^1] = moves[^1] with { Shown = now };
                }
                else if (X == 0f && last != 0f)
                {
                    moves[^1] = moves[^1] with { Back = now };
                }
                last = X;
            }
            return moves;
        }

        public void Dispose() => Screens.Dispose();
    }
}
