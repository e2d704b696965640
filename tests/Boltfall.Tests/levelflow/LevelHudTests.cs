/*
 * Checks how the level HUD answers to hearts, fail state, open screens and level changes, mostly
 * by comparing the board and heart count before and after an action. The retry tests run on
 * LevelScreens, which also gives access to the open screens and the stored player; most caption
 * tests need only a LevelBed. Both reach the HUD through the Hud helpers, which look a component
 * up in the running level scene. Changes made straight to the game's state go through the loop's
 * Enter where a test wraps them, and frames are run afterwards when the result takes time.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Boltfall.Scenes;
using Boltfall.Testing;
using Boltfall.Tests.board;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Tests.levelflow;

/// <summary>The level HUD under the board: the retry button, the level caption and the tutorial caption, on the real level scene.</summary>
public sealed class LevelHudTests
{
    /// <summary>
    /// Single makes the lookup strict: it throws when the level scene holds no such component or
    /// more than one, so a test can't pass on the wrong one.
    /// </summary>
    internal static T Hud<T>(LevelBed bed) where T : Component =>
        bed.Host.Loop.Scenes.Find(LevelScene.SceneName)!.FindComponents<T>().Single();

    private static T Hud<T>(LevelScreens level) where T : Component => Hud<T>(level.Bed);

    private static Text CaptionText(LevelBed bed) => Hud<LevelViewer>(bed)._textLevel!;

    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(3, false, 2)]
    [InlineData(2, true, 2)]
    public void A_retry_starts_the_same_level_on_a_new_board_for_a_heart_saved_at_once_and_for_none_while_hearts_are_unlimited(short hearts, bool unlimited, short left)
    {
        using var level = LevelScreens.InPlay(BoardPlayTests.Covered(), hearts: hearts);
        if (unlimited)
        {
            // Set before the retry, so the row with 2 hearts must still end with 2, where the
            // limited row goes from 3 to 2.
            HeartSystem.Instance!.SetUnlimitedHeart(30);
        }
        // A screw is taken first so that the full nine counted below speak for a fresh board, not
        // an untouched one.
        level.Bed.TapScrew(4);
        var played = level.Bed.Board;

        level.Press(Hud<UIBtnRetry>(level));
        level.Bed.RunUntilPlayable();

        Assert.NotSame(played, level.Bed.Board);
        Assert.Equal(9, level.Bed.Board.StayScrews.Count);
        Assert.Equal((left, left), (level.Player.Heart.Value, LevelScreens.Stored.Heart.Value));
        Assert.Empty(level.Screens.OrderViewList);
    }

    [Fact]
    public void Without_a_heart_or_unlimited_time_a_retry_opens_the_heart_refill_and_restarts_nothing()
    {
        using var level = LevelScreens.InPlay(BoardPlayTests.Covered(), hearts: 0);
        var played = level.Bed.Board;

        level.Press(Hud<UIBtnRetry>(level));

        Assert.IsType<UIHeartCharge>(level.Top);
        Assert.Same(played, level.Bed.Board);
        // The count must stay at 0 and not drop to -1 when the retry is refused.
        Assert.Equal(0, level.Player.Heart.Value);
    }

    [Fact]
    public void After_a_fail_flag_a_press_on_retry_does_nothing()
    {
        using var level = LevelScreens.InPlay(BoardPlayTests.Covered(), hearts: 3);
        var played = level.Bed.Board;
        // Only the flag is set, with no lost level played out. Three hearts would otherwise pay
        // for a retry, so the unchanged board is due to the flag.
        level.Bed.Host.Loop.Enter(() =>
        {
            GameController.FailCtr!.SetupFailFlag(GameFailType.StashFull);
            return true;
        });

        level.Press(Hud<UIBtnRetry>(level));

        Assert.Same(played, level.Bed.Board);
        Assert.Equal(3, level.Player.Heart.Value);
        Assert.Empty(level.Screens.OrderViewList);
    }

    [Fact]
    public void While_a_screen_is_open_a_click_on_retry_does_nothing()
    {
        using var level = LevelScreens.InPlay(BoardPlayTests.Covered(), hearts: 3);
        var played = level.Bed.Board;
        var leave = level.Open<UIGotoLobby>(UIType.UIGotoLobby);
        // The screen's dim takes a press before the HUD does, so the click goes to the button itself.
        level.Bed.Host.Loop.Enter(() =>
        {
            Hud<UIBtnRetry>(level).OnPointerClick(new PointerEventData(Vector2.Zero, Vector2.Zero));
            return true;
        });
        // Gives a wrongly started retry time to show before the board, hearts and top screen are
        // compared.
        level.Bed.Host.RunFrames(LevelScreens.ScreenFrames);

        Assert.Same(played, level.Bed.Board);
        Assert.Equal(3, level.Player.Heart.Value);
        Assert.Same(leave, level.Top);
    }

    [Fact]
    public void A_hard_level_colours_the_caption_red_orange_with_the_hard_icon_and_a_normal_level_after_it_white_again()
    {
        using var bed = LevelBed.Playing(OutcomePlays.FourColours(isHard: true));
        bed.RunUntilPlayable();
        var viewer = Hud<LevelViewer>(bed);

        Assert.Equal(new Color(238, 38, 0, 255), CaptionText(bed).Color);
        Assert.True(viewer._hardIcon!.Node.ActiveSelf);
        Assert.Equal("LEVEL 1", CaptionText(bed).Value);

        // The normal level is loaded into the same scene, so the viewer itself has to undo the
        // colour and icon. No frames run before the checks, so it must do so during the load.
        StageController.Instance!.OriginJsonData = OutcomePlays.FourColours();
        StageController.Instance.DeserializedLevelJson();

        Assert.Equal(Color.White, CaptionText(bed).Color);
        Assert.False(viewer._hardIcon.Node.ActiveSelf);
    }

    [Fact]
    public void The_caption_follows_the_player_s_level_and_reads_REPLAY_with_the_replay_level_once_it_changes()
    {
        using var level = LevelScreens.InPlay(BoardPlayTests.Covered());

        level.Player.Level.Value = 12;
        Assert.Equal("LEVEL 12", CaptionText(level.Bed).Value);
        // The player's level stays at 12, so reading 14 proves that the replay level takes over
        // the caption.
        GameController.Instance!.ReplayLevel = 14;

        Assert.Equal("REPLAY 14", CaptionText(level.Bed).Value);
    }

    /// <summary>
    /// Inactive nodes are included because a caption that has faded away is switched off, and a
    /// plain search could miss it.
    /// </summary>
    private static Text TutorialText(LevelBed bed) => Hud<TutorialTextViewer>(bed).Node.GetComponentInChildren<Text>(includeInactive: true)!;

    [Theory]
    [InlineData(1, "tutorial_start_control")]
    [InlineData(2, "tutorial_start_box")]
    public void The_first_two_levels_captions_fade_in_over_0_3_s_in_white_at_size_120_each_in_its_own_look(int level, string key)
    {
        using var bed = LevelBed.Playing(BoardPlayTests.Covered().Text, level: level);
        bed.RunUntilPlayable();
        var text = TutorialText(bed);

        Assert.True(text.Node.ActiveInHierarchy);
        // Alpha runs to 255, so at most 100 means the fade has only begun when play becomes
        // possible.
        Assert.InRange(text.Color.A, 0, 100);
        // At 60 frames a second 0.3 s is 18 frames; one more lets the fade end.
        bed.Host.RunFrames(19);

        Assert.Equal(Color.White, text.Color);
        Assert.Equal(120f, text.FontSize);
        Assert.Equal(level == 1 ? LevelHud.Level1Look : LevelHud.Level2Look, text.Material);
        Assert.Equal(StringTable.Instance!.Get(key), text.Value);
        // Were the two looks equal, the material check above couldn't tell one level's caption
        // from the other's.
        Assert.NotEqual(LevelHud.Level1Look, LevelHud.Level2Look);
    }

    [Fact]
    public void Level_7_s_caption_comes_back_in_the_caption_s_own_look_after_level_1_s_and_a_level_without_one_fades_it_away()
    {
        using var bed = LevelBed.Playing(BoardPlayTests.Covered().Text, level: 1);
        bed.RunUntilPlayable();
        var text = TutorialText(bed);

        // Restarts in the same scene at another level. The level is set before the retry runs, so
        // the new start reads it, and the last 19 frames outlast the caption's fade.
        void StartAt(short level)
        {
            Data.Player!.Level.Value = level;
            bed.Host.Loop.Enter(() =>
            {
                LevelRetry.Run();
                return true;
            });
            bed.RunUntilPlayable();
            bed.Host.RunFrames(19);
        }

        // Level 1 has left its own material and size on this same text, so these values hold only
        // if the caption puts them back.
        StartAt(7);
        Assert.Equal((LevelHud.CaptionLook, LevelHud.CaptionFontSize, Color.White), (text.Material, text.FontSize, text.Color));
        Assert.Equal(StringTable.Instance!.Get("tutorial_star"), text.Value);
        StartAt(3);
        Assert.False(text.Node.ActiveSelf);
    }

    [Fact]
    public void A_clear_fades_the_caption_away()
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text, level: 1);
        OutcomePlays.ClearTwoColours(bed);
        var text = TutorialText(bed);
        // Still active right after the clear, which shows that the caption goes by a fade within
        // the next 19 frames and isn't cut off at once.
        Assert.True(text.Node.ActiveSelf);

        bed.Host.RunFrames(19);

        Assert.False(text.Node.ActiveSelf);
    }
}
