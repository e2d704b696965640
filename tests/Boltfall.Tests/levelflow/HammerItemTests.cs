using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Boltfall.Scenes;
using Boltfall.Testing;
using Boltfall.Tests.board;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Tests.levelflow;

/// <summary>
/// The hammer button on the level's item bar at level 10, over two plates side by side: clicks through the pointer
/// switch hammer mode and squeeze the bar, a press on a plate in the mode smashes it.
/// </summary>
public sealed class HammerItemTests
{
    /// <summary>Beyond the longest of the button's animations (about half a second) and the icon's last move.</summary>
    private const int SettleFrames = 60;

    /// <summary>The icon's return to its place, 2.5 time units of 0.2 s after the mode ends, and a little more.</summary>
    private const int IconReturnFrames = 35;

    [Fact]
    public void Two_clicks_enter_and_leave_hammer_mode_squeezing_the_bar_and_back_and_spend_no_hammer()
    {
        using var play = HammerPlay.Start(hammers: 2);
        play.AssertAtRest();

        play.Click();
        play.AssertMode(on: true);
        Assert.True(play.Hammer.IsAnimating);
        play.Settle();
        play.AssertSqueezed();

        play.Click();
        play.AssertMode(on: false);
        play.Settle();
        play.AssertAtRest();
        Assert.Equal(2, Data.Player!.ItemHammer.Value);
        Assert.Equal(2, play.Bed.StoredPlayer().ItemHammer.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_while_the_bar_still_moves_either_way_does_nothing(bool leaving)
    {
        using var play = HammerPlay.Start(hammers: 2);
        if (leaving)
        {
            play.Click();
            play.Settle();
        }

        play.Click();
        play.Bed.Host.RunFrames(6); // a tenth of a second into the animation
        Assert.True(play.Hammer.IsAnimating);
        play.Click();

        play.AssertMode(on: !leaving);
        play.Settle();
        if (leaving)
        {
            play.AssertAtRest();
        }
        else
        {
            play.AssertSqueezed();
        }
        play.Click();
        play.AssertMode(on: leaving);
    }

    [Fact]
    public void A_smash_spends_one_hammer_saved_at_once_sends_its_event_and_leaves_the_mode_at_once()
    {
        using var play = HammerPlay.Start(hammers: 2);
        play.Click();
        play.Settle();
        var (left, right) = (play.Plate(0), play.Plate(1));

        play.Press(new Vector3(0f, 3.4f, 0f)); // above both plates: nothing to smash
        play.AssertMode(on: true);
        play.Press(left.Transform.Position);

        Assert.True(left.Node.IsDestroyed);
        play.AssertMode(on: false);
        Assert.True(play.Hammer.IsAnimating);
        Assert.Equal(1, Data.Player!.ItemHammer.Value);
        Assert.Equal(1, play.Bed.StoredPlayer().ItemHammer.Value);
        Assert.Equal(["hammer:10_a"], play.Bed.GameAnalyticsEvents().Where(static e => e.StartsWith("hammer", StringComparison.Ordinal)));
        play.Settle();
        play.AssertAtRest();

        play.Press(right.Transform.Position); // out of the mode a press on a plate takes no screw and smashes nothing
        Assert.False(right.Node.IsDestroyed);
        Assert.Equal(1, Data.Player.ItemHammer.Value);
    }

    [Theory]
    [InlineData("clear", true)]
    [InlineData("fail flag", true)]
    [InlineData("new board", true)]
    [InlineData("new board", false)]
    public void Hammer_mode_ends_with_the_level_or_its_board_never_comes_on_by_it_and_a_retry_takes_it_up_again(string end, bool on)
    {
        using var play = HammerPlay.Start(hammers: 2);
        if (end == "clear")
        {
            play.TapAllButTheLastFlight(); // the last screw flies while the button is clicked
        }
        if (on)
        {
            play.Click();
            play.AssertMode(on: true);
        }

        play.End(end);

        play.AssertMode(on: false);
        play.Settle();
        play.AssertAtRest();
        Assert.Equal(2, Data.Player!.ItemHammer.Value);
        if (end == "new board")
        {
            play.Bed.RunUntilPlayable();
            play.Click();
            play.AssertMode(on: true);
            play.Settle();
            play.Press(play.Plate(1).Transform.Position);
            play.AssertMode(on: false);
            Assert.Equal(1, Data.Player.ItemHammer.Value);
        }
    }

    [Theory]
    [InlineData("smash")]
    [InlineData("clear")]
    [InlineData("fail flag")]
    [InlineData("new board")]
    public void Hammer_mode_switched_on_at_the_touch_input_alone_ends_there_too(string end)
    {
        using var play = HammerPlay.Start(hammers: 2);
        if (end == "clear")
        {
            play.TapAllButTheLastFlight();
        }
        play.Bed.Host.Loop.Enter(() =>
        {
            GameEvents.OnActivateItemHammer(true);
            return 0;
        });
        Assert.False(play.Hammer.IsActivate);

        if (end == "smash")
        {
            play.Press(play.Plate(0).Transform.Position);
            Assert.Equal(1, Data.Player!.ItemHammer.Value);
        }
        else
        {
            play.End(end);
        }

        play.AssertMode(on: false);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void With_no_hammer_held_a_click_opens_the_purchase_popup_and_hammer_mode_stays_off(short hammers)
    {
        using var play = HammerPlay.Start(hammers);
        OutcomePlays.EnsureScreen(UIType.PurchaseItem);

        play.Click();

        Assert.IsType<PurchaseItem>(play.Bed.TopScreen);
        play.AssertMode(on: false);
        Assert.False(play.Hammer.IsAnimating);
        play.Bed.Host.RunFrames(SettleFrames);
        play.AssertAtRest();
        Assert.Equal(hammers, Data.Player!.ItemHammer.Value);
    }

    /// <summary>A level at 10 with the bar in its HUD and the hammers given, taking taps.</summary>
    private sealed class HammerPlay(LevelBed bed, ItemButtonProvider bar) : IDisposable
    {
        public LevelBed Bed { get; } = bed;

        public ItemHammer Hammer => ItemBar.Hammer(bar);

        public static HammerPlay Start(short hammers)
        {
            var bed = LevelBed.Playing(LevelFixture.TwoColours().Text, level: 10);
            bed.RunUntilActiveScene(LevelScene.SceneName);
            var bar = ItemBar.Ensure(bed.Host.Loop.Scenes.ActiveScene!);
            Data.Player!.ItemHammer.Value = hammers;
            Data.Instance!.SaveAllData();
            bed.RunUntilPlayable();
            return new HammerPlay(bed, bar);
        }

        public AcrylModelView Plate(int index) => (AcrylModelView)Bed.Board.ItemSet[index].Acryl!;

        /// <summary>Presses the hammer button where a player does, and lets the press and the click land.</summary>
        public void Click()
        {
            Bed.Host.PressOn(Hammer.Node);
            Bed.Host.RunFrames(LevelBed.TapFrames);
        }

        public void Press(Vector3 world)
        {
            Bed.QueueTapAt(world);
            Bed.Host.RunFrames(LevelBed.TapFrames);
        }

        /// <summary>Takes all six screws, the last one only queued: it is still flying when this returns.</summary>
        public void TapAllButTheLastFlight()
        {
            foreach (var guid in (int[])[1, 2, 3, 4, 5])
            {
                Bed.TapScrew(guid);
            }
            Bed.QueueTap(Bed.Screw(6));
            Bed.Host.RunFrames(LevelBed.TapFrames);
        }

        /// <summary>Ends the level's play as the table names it: the clear of a level whose last screw flies, a fail flag, a retry's new board.</summary>
        public void End(string end)
        {
            if (end == "clear")
            {
                Assert.True(Bed.RunUntilEnded().IsClear);
                return;
            }
            Bed.Host.Loop.Enter(() =>
            {
                if (end == "fail flag")
                {
                    GameController.FailCtr!.SetupFailFlag(GameFailType.Bomb);
                }
                else
                {
                    GameController.Instance!.RequestNewGameSequence();
                }
                return 0;
            });
        }

        public void Settle()
        {
            Bed.Host.RunUntil(() => !Hammer.IsAnimating, SettleFrames, "the hammer button's animation to end");
            // The icon's own moves may still be on their way: back to its place 2.5 time units after the mode ends.
            Bed.Host.RunFrames(IconReturnFrames);
        }

        /// <summary>The button and the touch input agree on the mode.</summary>
        public void AssertMode(bool on) => Assert.Equal((on, on), (Hammer.IsActivate, TouchController.Instance!.IsItemUseHammer));

        /// <summary>The other three give the hammer the whole row; the hint shows; the icon stands at the left, swung.</summary>
        public void AssertSqueezed()
        {
            foreach (var other in Others)
            {
                Assert.Equal((0f, Vector3.Zero, 0f), (other.FlexibleWidth, other.Transform.LocalScale, other.Node.RectTransform.SizeDelta.X));
            }
            Assert.Equal(Room, bar.Hammer!.Node.RectTransform.SizeDelta.X, 0.01f);
            Assert.Equal(1f, Hint.Alpha);
            var icon = Hammer.HammerIcon!.RectTransform;
            Assert.Equal((Vector2.Zero, Vector2.Zero, Vector2.Zero, 40f), (icon.Pivot, icon.AnchorMin, icon.AnchorMax, icon.AnchoredPosition.X));
            Assert.Equal(30f, icon.LocalRotation, 0.01f);
        }

        /// <summary>Four buttons share the row alike; the hint is hidden; the icon rests at the bottom of its button's middle.</summary>
        public void AssertAtRest()
        {
            foreach (var element in (LayoutElement[])[.. Others, bar.Hammer!])
            {
                Assert.Equal((1f, Vector3.One), (element.FlexibleWidth, element.Transform.LocalScale));
                Assert.Equal(Room / 4f, element.Node.RectTransform.SizeDelta.X, 0.01f);
            }
            Assert.Equal(0f, Hint.Alpha);
            var icon = Hammer.HammerIcon!.RectTransform;
            var rest = new Vector2(0.5f, 0f);
            Assert.Equal((rest, rest, rest, new Vector2(0f, -10f)), (icon.Pivot, icon.AnchorMin, icon.AnchorMax, icon.AnchoredPosition));
            Assert.Equal((0f, Vector3.One), (icon.LocalRotation, icon.LocalScale));
        }

        public void Dispose() => Bed.Dispose();

        private LayoutElement[] Others => [bar.Stash!, bar.Magnet!, bar.ToolBox!];

        private CanvasGroup Hint => Hammer.HammerDesc!.GetComponent<CanvasGroup>()!;

        /// <summary>The bar's width less the spacing between its four buttons.</summary>
        private float Room => bar.Node.RectTransform.Rect.Width - 3f * bar.GetComponent<HorizontalLayoutGroup>()!.Spacing;
    }
}
