/*
 * Loses a level on the real scene through LevelScreens, opens UIGameContinue over it and checks
 * what the player is offered. The loss leaves its reason in GameController.FailCtr and in the
 * board's FailedProvider; the screen shows that reason, and a paid continue takes the gold, closes
 * the screen and then raises OnGameContinued, by which the board is playable again. The object
 * called lost carries the bed, the player and the top screen, and its Press also runs the frames
 * that a press needs. LevelScreens.Stored gives the saved player, to compare with the one in
 * memory.
 */
using Boltfall.Platform.Ads;
using Boltfall.Tests.board;
using Boltfall.Tests.board.gimmicks;
using Norvale_UI;
using Serilog.Events;

namespace Boltfall.Tests.levelflow;

/// <summary>The continue screen over levels lost on the real level scene: its reason, its price, its repairs and its ways out.</summary>
public sealed class ContinueScreenTests
{
    /// <summary>
    /// Exactly 400 is enough and leaves 0, and 1000 leaves 600. With 399 nothing is taken and the
    /// stash keeps its 5 slots instead of growing to 7.
    /// </summary>
    [Theory]
    [InlineData(400, 0, 7)]
    [InlineData(1000, 600, 7)]
    [InlineData(399, 399, 5)]
    public void The_continue_is_paid_from_400_gold_and_saved_and_short_of_it_nothing_is_charged(long gold, long left, int slots)
    {
        using var lost = LevelScreens.StashFull(gold);
        var store = lost.Store();
        var screen = lost.Open<UIGameContinue>(UIType.UIGameContinue);

        lost.Press(screen._continueButton);

        // Gold is compared in memory and in the save, so a payment that was not saved would fail
        // here.
        Assert.Equal((left, left), (lost.Player.Gold.Value, LevelScreens.Stored.Gold.Value));
        Assert.Equal(slots, lost.Bed.Board.StashBoard!.GetMaxSize());
        // After a paid continue no screen is left on top; short of gold it is the store.
        Assert.Same(gold >= 400 ? null : store, lost.Top);
        Assert.Equal(gold >= 400, lost.Bed.TouchOn);
    }

    [Fact]
    public void Short_of_gold_the_store_opens_and_its_close_brings_the_same_offer_back()
    {
        using var lost = LevelScreens.StashFull(gold: 399);
        var store = lost.Store();
        var screen = lost.Open<UIGameContinue>(UIType.UIGameContinue);
        lost.Press(screen._continueButton);
        Assert.Same(store, lost.Top);

        lost.Bed.Host.Loop.Enter(() =>
        {
            store.Close();
            return true;
        });
        // The store drops out, then the offer slides back in.
        lost.Bed.Host.RunFrames(2 * LevelScreens.ScreenFrames);

        Assert.Same(screen, lost.Top);
        Assert.Equal(GameFailType.StashFull, screen.CurrentFailType);
        // An armed button means the returned offer can be used again, for instance after buying
        // gold in the store.
        Assert.NotNull(screen._continueButton!.BtnAction);
    }

    [Fact]
    public void The_continue_is_announced_a_tenth_of_a_second_after_the_screen_has_gone_not_at_the_click()
    {
        using var lost = LevelScreens.StashFull(gold: 400);
        var screen = lost.Open<UIGameContinue>(UIType.UIGameContinue);
        var time = lost.Bed.Host.Loop.Time;
        // Scaled time is not negative, so -1 marks an event that has not happened yet.
        var (closedAt, continuedAt) = (-1.0, -1.0);
        // The event reports whichever screen has closed, so only the continue screen's time is
        // kept.
        UI_Base.OnClosedUI += closed => closedAt = closed == screen ? time.ScaledTime : closedAt;
        GameEvents.OnGameContinued += () => continuedAt = time.ScaledTime;

        lost.Press(screen._continueButton, frames: 2);
        // Two frames after the click the screen is still closing, and the continue must not have
        // been announced.
        Assert.Equal(-1.0, continuedAt);
        lost.Bed.Host.RunFrames(LevelScreens.ScreenFrames);

        Assert.True(closedAt > 0, "the screen did not close");
        // The delay runs out between two frames, so the announcement may come up to one frame
        // late; the 0.001 below allows for rounding.
        Assert.InRange(continuedAt - closedAt, UIGameContinue.ContinueDelay - 0.001, UIGameContinue.ContinueDelay + 1 / 60.0);
        Assert.Equal(GameStateType.InPlaying, GameStateSystem.CurrentState);
        Assert.False(GameController.FailCtr!.IsGameFailed);
    }

    /// <summary>A fixture level, the taps that lose it, the screws the failure records as held, the taps that then clear it.</summary>
    public static TheoryData<string, GameFailType, int[], int, int[]> Losses => new()
    {
        // Greens and two blues fill the stash while the red box waits.
        { "stash", GameFailType.StashFull, [7, 8, 9, 4, 5], 0, [1, 2, 3, 6] },
        // The reds crack the blues' deep ice only three times; nothing is left to take.
        { "ice", GameFailType.Ice, [1, 2, 3], 3, [4, 5, 6] },
        // The reds flip the blues' open shutters shut.
        { "shutter", GameFailType.Shutter, [1, 2, 3], 3, [4, 5, 6] },
        // Two moves run the bomb on screw 6 down.
        { "bomb", GameFailType.Bomb, [1, 2], 1, [3, 4, 5, 6] },
    };

    /// <summary>
    /// Runs each loss through to a win. The gold goes from 500 to 100, the held screws must be rid
    /// of their gimmicks, and the winning taps then have to clear the board, which they could not
    /// do on an unrepaired one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Losses))]
    public void A_level_lost_and_continued_for_gold_is_repaired_and_plays_on_to_its_clear(string level, GameFailType reason, int[] losing, int held, int[] winning)
    {
        using var lost = LevelScreens.Lost(Level(level), losing, gold: 500);
        Assert.Equal(new LevelOutcome(false, reason), lost.Outcome);
        // Copied before the continue, so the screws can still be checked afterwards even if the
        // repair empties the board's own list.
        var screws = lost.Bed.Board.FailedProvider!.Screws.ToList();
        Assert.Equal(held, screws.Count);
        var screen = lost.Open<UIGameContinue>(UIType.UIGameContinue);
        Assert.Equal(reason, screen.CurrentFailType);

        lost.Press(screen._continueButton);

        Assert.Equal(100, lost.Player.Gold.Value);
        // The stash grows only when the full stash was the reason; the other repairs leave it at
        // 5.
        Assert.Equal(reason == GameFailType.StashFull ? 7 : 5, lost.Bed.Board.StashBoard!.GetMaxSize());
        Assert.All(screws, screw => Assert.Empty(screw.Gimmicks));
        foreach (var guid in winning)
        {
            lost.Bed.TapScrew(guid);
        }
        lost.Bed.Host.RunUntil(() => lost.Outcome.IsClear, 1800, "the level to be cleared");
    }

    /// <summary>
    /// The names are those used in Losses; whatever is not matched above, there "bomb", gives the
    /// bomb level.
    /// </summary>
    private static LevelFixture Level(string name) => name switch
    {
        "stash" => BoardPlayTests.Covered(),
        "ice" => LevelFixture.TwoColours().Gimmick(4, GimmickLevels.Record(GimmickType.Ice, 9))
            .Gimmick(5, GimmickLevels.Record(GimmickType.Ice, 9)).Gimmick(6, GimmickLevels.Record(GimmickType.Ice, 9)),
        "shutter" => LevelFixture.TwoColours().Gimmick(4, OpenShutter()).Gimmick(5, OpenShutter()).Gimmick(6, OpenShutter()),
        _ => GimmickLevels.Bomb(2),
    };

    /// <summary>
    /// The shutter starts open. Each of the three red taps flips it, so it goes shut, open, shut,
    /// and the blues end up locked.
    /// </summary>
    private static GimmickDataShutter OpenShutter() => new() { Type = GimmickType.Shutter, IsShutdown = false };

    /// <summary>
    /// The board is first lost to a full stash, and the ice is then added by hand to the screw, the
    /// record and the fail flags. The words go by the stash, but the repair must not stop at the
    /// reason shown.
    /// </summary>
    [Fact]
    public void A_full_stash_and_ice_together_name_the_stash_and_the_continue_repairs_both()
    {
        using var lost = LevelScreens.StashFull(gold: 400);
        var iced = lost.Bed.Screw(6);
        var record = lost.Bed.Board.FailedProvider!;
        // The screens are closed first so that the offer opened below reads the changed record.
        lost.CloseAll();
        lost.Bed.Host.Loop.Enter(() =>
        {
            iced.Gimmicks.Add(new HoldingGimmick(GimmickType.Ice));
            (record.FailedGimmickType, record.FailedType) = (GimmickType.Ice, GameFailType.StashFull);
            record.Screws.Add(iced);
            GameController.FailCtr!.SetupFailFlag(GameFailType.Ice);
            return true;
        });
        var screen = lost.Open<UIGameContinue>(UIType.UIGameContinue);
        Assert.Equal("The stash is full!", screen._descriptionFailText!.text!.Value);

        lost.Press(screen._continueButton);

        Assert.Equal(7, lost.Bed.Board.StashBoard!.GetMaxSize());
        Assert.False(iced.HasGimmick(GimmickType.Ice));
    }

    [Theory]
    [InlineData(GameFailType.StashFull, "The stash is full!")]
    [InlineData(GameFailType.Shutter, "The shutters have every screw locked in!")]
    [InlineData(GameFailType.Ice, "Every screw left is frozen solid!")]
    [InlineData(GameFailType.Bomb, "Boom! The bomb went off!")]
    public void Each_reason_shows_its_own_picture_and_words_faded_in_and_the_price(GameFailType reason, string words)
    {
        using var lost = LevelScreens.StashFull();
        // Stage sets the reason up directly, so each one can be shown without playing the level
        // that causes it.
        lost.Stage(reason);

        var screen = lost.Open<UIGameContinue>(UIType.UIGameContinue);

        // Comparing with a list of one also fails if a second picture stays visible.
        Assert.Equal([reason], screen._failReasonMap.Where(entry => entry.Value.ActiveSelf).Select(entry => entry.Key));
        var text = screen._descriptionFailText!.text!;
        // An alpha of 255 shows that the fade-in of the words has come to its end.
        Assert.Equal((words, (byte)255), (text.Value, text.Color.A));
        Assert.Equal("400", screen._continueCostText!.Value);
    }

    /// <summary>
    /// The missing picture must cost no more than a warning: the screen still has to arm its
    /// button, or the player would be stuck on it.
    /// </summary>
    [Fact]
    public void A_reason_without_a_picture_is_only_logged_and_the_screen_opens_all_the_same()
    {
        using var lost = LevelScreens.StashFull();
        lost.Stage(GameFailType.Ice);
        // The screen is fetched before it is opened, so that its map can be changed in time.
        var screen = lost.Screens.Find<UIGameContinue>(UIType.UIGameContinue)!;
        screen._failReasonMap.Remove(GameFailType.Ice);

        lost.Open<UIGameContinue>(UIType.UIGameContinue);

        Assert.Contains("Fail reason object not found for fail type: Ice", lost.Bed.Log.Messages(LogEventLevel.Warning));
        Assert.NotNull(screen._continueButton!.BtnAction);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hard_tag_shows_on_hard_levels_only(bool hard)
    {
        using var lost = LevelScreens.StashFull();
        lost.Stage(GameFailType.StashFull);
        // The flag has to be set before the opening, when the screen decides about the tag.
        StageController.Instance!.CurrentLevelData!.IsHard = hard;

        var screen = lost.Open<UIGameContinue>(UIType.UIGameContinue);

        Assert.Equal(hard, screen._hardPackage!.ActiveSelf);
    }

    /// <summary>
    /// Both lookups reject an undefined value by throwing, with the parameter named, and do not
    /// fall back on some default price or text.
    /// </summary>
    [Theory]
    [InlineData((GameFailType)4)]
    [InlineData((GameFailType)(-1))]
    public void An_undefined_reason_has_no_price_and_no_words(GameFailType reason)
    {
        Assert.Equal("failType", Assert.Throws<ArgumentOutOfRangeException>(() => UIGameContinue.GetContinueCost(reason)).ParamName);
        Assert.Equal("failType", Assert.Throws<ArgumentOutOfRangeException>(() => UIGameContinue.GetLocalizationKey(reason)).ParamName);
    }

    /// <summary>
    /// From two hearts up the give-up screen follows and no heart has been spent yet. With one
    /// heart left it is spent at once and the lobby follows. With none the way is the same, but the
    /// count stays at 0 and does not go below.
    /// </summary>
    [Theory]
    [InlineData(2, "Gameplay", 2)]
    [InlineData(5, "Gameplay", 5)]
    [InlineData(1, "Lobby", 0)]
    [InlineData(0, "Lobby", 0)]
    public void Closing_the_offer_leads_to_the_give_up_screen_from_two_hearts_else_to_the_lobby_for_the_last_heart(short hearts, string scene, short left)
    {
        using var lost = LevelScreens.StashFull(hearts: hearts);
        var screen = lost.Open<UIGameContinue>(UIType.UIGameContinue);

        lost.Press(screen._closeButton);
        // The lobby rows change the scene, and nothing can be asserted until that switch has
        // ended.
        lost.PumpUntil(() => !SceneChangeUtil.IsSwitching, "the end of the scene switch");

        Assert.Equal(scene, lost.ActiveScene);
        Assert.Equal((left, left), (lost.Player.Heart.Value, LevelScreens.Stored.Heart.Value));
        if (scene == "Gameplay")
        {
            Assert.IsType<UIGiveUpOutLobby>(lost.Top);
            // The stash still has 5 slots, so turning the offer down has repaired nothing.
            Assert.Equal(5, lost.Bed.Board.StashBoard!.GetMaxSize());
        }
    }

    /// <summary>
    /// The player has enough gold to continue, so the unchanged 400 shows that a failed advert does
    /// not fall back on charging for it.
    /// </summary>
    [Fact]
    public void An_advert_that_fails_repairs_nothing_and_its_message_brings_the_offer_back()
    {
        using var lost = LevelScreens.StashFull(gold: 400, ads: AdFill.Fail);
        var screen = lost.Open<UIGameContinue>(UIType.UIGameContinue);

        lost.Press(screen._continueAdsButton);
        var message = Assert.IsType<MessageModal>(lost.Top);
        Assert.Equal("The video couldn't be loaded. Please try again in a moment.", message.message!.text!.Value);
        Assert.False(screen.Node.ActiveSelf);
        Assert.Equal((400, 5), (lost.Player.Gold.Value, lost.Bed.Board.StashBoard!.GetMaxSize()));

        lost.Press(message.btns[0]);

        Assert.Same(screen, lost.Top);
        // The level still counts as lost, so the offer that comes back is still valid and can be
        // paid with gold.
        Assert.True(GameController.FailCtr!.IsGameFailed);
        Assert.NotNull(screen._continueButton!.BtnAction);
    }

    /// <summary>
    /// Follows one movement of the door by frame counts: at rest while the screen opens, up once it
    /// has opened, and down again later. The close then comes in the middle of the landing, the
    /// moment at which the animation would leave the shutter squashed.
    /// </summary>
    [Fact]
    public void The_shutter_door_moves_only_once_the_screen_has_opened_and_a_close_leaves_it_at_rest()
    {
        using var lost = LevelScreens.StashFull();
        lost.Stage(GameFailType.Shutter);
        var screen = lost.Screens.Find<UIGameContinue>(UIType.UIGameContinue)!;
        var effect = screen._failReasonMap[GameFailType.Shutter].GetComponent<FailReasonEffectShutter>()!;
        var door = effect._shutterDoor!.RectTransform;
        var host = lost.Bed.Host;
        // Opened through the loop and not with lost.Open, so that the door can be looked at while
        // the screen is still opening.
        host.Loop.Enter(() => lost.Screens.Open(UIType.UIGameContinue));
        host.RunFrames(20);
        Assert.Equal(FailReasonEffectShutter.ClosedPositionY, door.AnchoredPosition.Y);

        // The continue button is armed when the opening ends, and the door's frames are counted
        // from there.
        host.RunUntil(() => screen._continueButton!.BtnAction is not null, 60, "the screen to finish opening");
        host.RunFrames(16);
        Assert.Equal(FailReasonEffectShutter.OpenPositionY, door.AnchoredPosition.Y);
        // After these 137 frames, a little over two seconds, the door has been open and is down
        // again.
        host.RunFrames(120 + 17);
        Assert.Equal(FailReasonEffectShutter.ClosedPositionY, door.AnchoredPosition.Y);
        Assert.True(effect._shutterRoot!.Transform.LocalScale.Y < 1f, "the shutter does not give as the door lands");

        lost.CloseAll();

        // The close must put the scale back at once, since it was just seen below 1.
        Assert.Equal(Microsoft.Xna.Framework.Vector3.One, effect._shutterRoot.Transform.LocalScale);
        // Thirty further frames show that the movement was stopped and not only set back, as a
        // running one could move the door again.
        host.RunFrames(30);
        Assert.Equal(FailReasonEffectShutter.ClosedPositionY, door.AnchoredPosition.Y);
    }
}
