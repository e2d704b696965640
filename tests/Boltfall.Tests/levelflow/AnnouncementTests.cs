/*
 * Plays the start of a level headless on a LevelBed and checks the screens that stand between
 * loading and the first tap. A test runs frames until the expected screen is on top, acts on it or
 * lets it run out, and then waits for bed.TouchOn, the sign that the board takes taps. The level
 * number given to the bed decides which screen comes.
 */
using Boltfall.Testing;
using Boltfall.Tests.board;
using Norvale_UI;

namespace Boltfall.Tests.levelflow;

/// <summary>The screens a level's start waits for: the new-gimmick and hard-level announcements and the new item popup.</summary>
public sealed class AnnouncementTests
{
    [Fact]
    public void A_tap_on_the_new_gimmick_announcement_before_it_has_faded_in_does_nothing_and_one_after_closes_it_and_starts_the_level()
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text, level: 7);
        var reveal = bed.RunUntilScreen<UIGimmickReveal>();

        // This press lands while the screen is still fading in, so it must neither close the
        // screen nor be kept for later.
        bed.Host.PressOn(reveal.Node);
        bed.Host.RunFrames(LevelBed.TapFrames);
        Assert.Same(reveal, bed.TopScreen);
        Assert.False(bed.TouchOn);

        // Twelve more frames bring the fade to its end, after which the same press closes the
        // screen.
        bed.Host.RunFrames(12);
        bed.Host.PressOn(reveal.Node);
        bed.Host.RunUntil(() => bed.TouchOn, 120, "the level to start");
        Assert.False(reveal.Node.ActiveSelf);
        Assert.Equal(GameStateType.InPlaying, GameStateSystem.CurrentState);
    }

    [Theory]
    [InlineData(7, "STAR CAT")]
    [InlineData(30, "ROPE CAT")]
    [InlineData(86, "RIBBON CAT")]
    [InlineData(101, "KEY CAT")]
    public void Each_gimmicks_first_level_announces_its_cat_with_its_icon(int level, string title)
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text, level: level);

        var reveal = bed.RunUntilScreen<UIGimmickReveal>();

        Assert.Equal(title, reveal._textTitle!.Value);
        Assert.NotNull(reveal._imgIcon!.Sprite);
    }

    /// <summary>
    /// At 60 frames a second 2.45 s are 147 frames, and the range accepts 146 to 148. Nothing is
    /// pressed, so the close is the screen's own.
    /// </summary>
    [Fact]
    public void The_hard_level_announcement_closes_itself_2_45_seconds_after_it_opened_and_the_level_starts()
    {
        using var bed = LevelBed.Playing(OutcomePlays.FourColours(isHard: true), level: 4);
        long? closedAt = null;
        // The event fires for other screens too; those leave the value null, and ??= keeps the
        // first frame at which the announcement closed. The handler is added before the screen
        // opens so that the close cannot be missed.
        UI_Base.OnClosedUI += screen => closedAt ??= screen is UIHardEffective ? bed.Host.Loop.Time.FrameCount : null;
        bed.RunUntilScreen<UIHardEffective>();
        var openedAt = bed.Host.Loop.Time.FrameCount;

        bed.Host.RunUntil(() => closedAt is not null, 300, "the announcement to close");

        Assert.InRange((closedAt!.Value - openedAt) / 60f, 2.43f, 2.47f);
        bed.Host.RunUntil(() => bed.TouchOn, 120, "the level to start");
    }

    [Fact]
    public void The_new_item_popup_grants_one_item_once_marks_it_seen_in_the_store_and_then_lets_the_level_start()
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text, level: 3);
        var popup = bed.RunUntilScreen<UINewItem>();
        Assert.Equal("Extra Slot", popup._itemTitleText!.Value);
        bed.Host.RunFrames(60);

        bed.Host.PressOn(popup.btn!.Node);
        // The second press follows with no frame between, as in a quick double tap, and must not
        // grant a second item.
        bed.Host.PressOn(popup.btn.Node);
        bed.Host.RunUntil(() => bed.TouchOn, 240, "the level to start");

        Assert.Equal(1, Data.Player!.ItemStash.Value);
        // The seen mark and the item are both read from the stored player, which shows that they
        // were saved and not only changed in memory.
        Assert.True(bed.StoredPlayer().NewItemConfirm[DataDefine.KEY_NI_STASH]);
        Assert.Equal(1, bed.StoredPlayer().ItemStash.Value);
    }

    [Fact]
    public void An_item_already_seen_brings_no_popup()
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text, level: 9);
        // The mark has to be set before the frames run that would open the popup. Without the
        // popup there is no gift either, so the hammer count stays 0.
        Data.Player!.NewItemConfirm[DataDefine.KEY_NI_HAMMER] = true;

        bed.RunUntilPlayable();

        Assert.Null(bed.TopScreen);
        Assert.Equal(0, Data.Player.ItemHammer.Value);
    }
}
