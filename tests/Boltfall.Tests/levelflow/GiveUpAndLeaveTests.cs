/*
 * Plays both ways out of a level and checks where each one leads, what it does to the player's
 * hearts and whether the stored count agrees. GiveUp loses a level and declines the continue
 * offer, while Leave opens the leave screen over a level in play; each hands back the level with
 * its screen open. The test that calls one of them owns the level and must dispose it. Hearts are
 * set after GiveUp has run, but are passed into Leave.
 */
using Norvale_UI;

namespace Boltfall.Tests.levelflow;

/// <summary>The ways out of a level: the give-up screen after a declined continue, and the leave screen during play.</summary>
public sealed class GiveUpAndLeaveTests
{
    /// <summary>A level lost with a full stash, the offer declined with five hearts: the give-up screen is on top.</summary>
    private static (LevelScreens Lost, UIGiveUpOutLobby Screen) GiveUp()
    {
        var lost = LevelScreens.StashFull();
        lost.Press(lost.Open<UIGameContinue>(UIType.UIGameContinue)._closeButton);
        var screen = Assert.IsType<UIGiveUpOutLobby>(lost.Top);
        // The screen is already on top, but needs these frames to finish opening before a test
        // presses its buttons.
        lost.Bed.Host.RunFrames(LevelScreens.ScreenFrames);
        return (lost, screen);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    public void A_retry_spends_a_heart_saved_at_once_and_the_same_level_slides_in_on_a_new_board(short hearts, short left)
    {
        var (lost, screen) = GiveUp();
        // A deconstructed tuple can't be declared with using, so this second variable is what
        // disposes the level when the test ends.
        using var _ = lost;
        var failed = lost.Bed.Board;
        lost.SetHearts(hearts);

        lost.Press(screen._btnRetry);
        lost.Bed.RunUntilPlayable();

        // The test asks for no save itself, so a heart spent only in memory would fail here. The
        // row 1 to 0 shows that the last heart still pays for a retry.
        Assert.Equal((left, left), (lost.Player.Heart.Value, LevelScreens.Stored.Heart.Value));
        Assert.NotSame(failed, lost.Bed.Board);
        Assert.Empty(lost.Screens.OrderViewList);
        Assert.Equal(5, lost.Bed.Board.StashBoard!.GetMaxSize());
        Assert.False(GameController.FailCtr!.IsGameFailed);
        Assert.Equal(9, lost.Bed.Board.StayScrews.Count);
    }

    [Fact]
    public void Without_a_heart_the_retry_leads_to_the_store_and_back_and_a_heart_bought_there_retries()
    {
        var (lost, screen) = GiveUp();
        using var _ = lost;
        var store = lost.Store();
        var failed = lost.Bed.Board;
        lost.SetHearts(0);

        lost.Press(screen._btnRetry);
        Assert.Same(store, lost.Top);
        // The count is set directly, with no purchase made, so the screen has only the new count
        // and the closing store to react to.
        lost.Player.Heart.Value = 1;
        lost.Bed.Host.Loop.Enter(() =>
        {
            store.Close();
            return true;
        });
        // The store drops out, then the offer slides back in.
        lost.Bed.Host.RunFrames(2 * LevelScreens.ScreenFrames);
        // The same screen over the same board shows that coming back with a heart retries nothing
        // by itself. Only the second press does, taking the count from 1 to 0.
        Assert.Same(screen, lost.Top);
        Assert.Same(failed, lost.Bed.Board);

        lost.Press(screen._btnRetry);
        lost.Bed.RunUntilPlayable();

        Assert.NotSame(failed, lost.Bed.Board);
        Assert.Equal(0, lost.Player.Heart.Value);
    }

    [Theory]
    [InlineData(5, 4)]
    [InlineData(0, 0)]
    public void Giving_up_goes_to_the_lobby_for_a_heart_saved_at_once_and_none_is_taken_when_none_is_left(short hearts, short left)
    {
        var (lost, screen) = GiveUp();
        using var _ = lost;
        lost.SetHearts(hearts);

        lost.Press(screen._btnClose);
        // The wait covers the end of the switch as well as the scene's name, so hearts are read
        // once the move is over.
        lost.PumpUntil(() => lost.ActiveScene == "Lobby" && !SceneChangeUtil.IsSwitching, "the lobby");

        Assert.Equal((left, left), (lost.Player.Heart.Value, LevelScreens.Stored.Heart.Value));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_heart_price_shows_while_leaving_takes_a_heart(short hearts, bool shown)
    {
        using var lost = LevelScreens.StashFull(hearts: hearts);

        var leave = lost.Open<UIGotoLobby>(UIType.UIGotoLobby);

        Assert.Equal(shown, leave.heartCost!.ActiveSelf);
    }

    /// <summary>The leave screen opened from a level in play, as its lobby button opens it.</summary>
    private static (LevelScreens Level, UIGotoLobby Screen) Leave(short hearts)
    {
        var level = LevelScreens.InPlay(board.LevelFixture.TwoColours(), hearts: hearts);
        level.Bed.TapScrew(1);
        return (level, level.Open<UIGotoLobby>(UIType.UIGotoLobby));
    }

    [Fact]
    public void Staying_closes_the_leave_screen_at_no_cost_and_play_goes_on()
    {
        var (level, screen) = Leave(hearts: 3);
        using var _ = level;
        Assert.False(level.Bed.TouchOn);

        level.Press(screen._btnClose);

        Assert.Empty(level.Screens.OrderViewList);
        Assert.True(level.Bed.TouchOn);
        Assert.Equal(3, level.Player.Heart.Value);
        // Touch being on again isn't taken as proof enough: a second screw has to leave the board.
        level.Bed.TapScrew(2);
        level.Bed.RunUntilSettled();
        Assert.DoesNotContain(level.Bed.Screw(2), level.Bed.Board.StayScrews);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(0, 0)]
    public void Leaving_goes_to_the_lobby_for_a_heart_saved_at_once(short hearts, short left)
    {
        var (level, screen) = Leave(hearts);
        using var _ = level;

        level.Press(screen._btnGoLobby);
        level.PumpUntil(() => level.ActiveScene == "Lobby" && !SceneChangeUtil.IsSwitching, "the lobby");

        Assert.Equal((left, left), (level.Player.Heart.Value, LevelScreens.Stored.Heart.Value));
    }

    [Fact]
    public void A_close_in_the_middle_of_the_heart_s_bounce_leaves_it_at_rest_for_the_next_opening()
    {
        var (level, screen) = Leave(hearts: 3);
        using var _ = level;
        var heart = screen._imgHeart!.Transform;
        // At a scale of 1 the check below would pass without any reset, so the close waits until
        // the heart is visibly above it.
        level.Bed.Host.RunUntil(() => heart.LocalScale.X > 1.05f, 200, "the heart to swell");

        level.Press(screen._btnClose);

        Assert.Equal((Microsoft.Xna.Framework.Vector3.One, 0f), (heart.LocalScale, heart.LocalRotation));
    }
}
