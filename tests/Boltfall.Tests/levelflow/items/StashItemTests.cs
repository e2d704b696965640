/*
 * Plays the stash item on the covered board and checks the slot count, the held count, the stored
 * player and the analytics event after a use. A starting state that no button produces is set
 * inside bed.Enter, and OnGameContinued is raised before the button's on or off state is read. One
 * test covers the level gate, the purchase screen and a use after a grant. The icon test needs no
 * board: it builds a bare host and one image node, and reads back what the component changed.
 */
using Boltfall.Tests.board;

namespace Boltfall.Tests.levelflow.items;

/// <summary>The stash item: one slot more per use, up to seven, each use spent and saved at once.</summary>
public sealed class StashItemTests
{
    [Theory]
    [InlineData(5, 6, 2, true)]
    [InlineData(6, 7, 2, false)]
    [InlineData(7, 7, 3, false)]
    public void A_use_adds_a_slot_only_below_seven_and_the_button_goes_off_at_the_seventh(int slots, int slotsAfter, short heldAfter, bool onAfter)
    {
        using var bed = ItemBed.Playing(BoardPlayTests.Covered());
        bed.Enter(() =>
        {
            // The slots argument is the wanted total, so the loop runs from the default of five: 5
            // adds nothing and 7 adds two.
            for (var i = StashBoard.DefaultStash; i < slots; i++)
            {
                bed.Board.StashBoard!.AddStash();
            }
            GameEvents.OnGameContinued();
        });

        // A button that shows off is clicked all the same: the cap is tested at the use.
        if (bed.IsOn(ItemType.ItemStashAdder))
        {
            bed.Press(ItemType.ItemStashAdder);
        }
        else
        {
            bed.Click(ItemType.ItemStashAdder);
        }

        // Three are held at the start. From six slots the use gives seven, leaves two and turns
        // the button off; from seven nothing is added and all three remain.
        Assert.Equal((slotsAfter, heldAfter, onAfter), (bed.Board.StashBoard!.GetMaxSize(), (short)bed.Count(ItemType.ItemStashAdder), bed.IsOn(ItemType.ItemStashAdder)));
        Assert.Equal(heldAfter, bed.Bed.StoredPlayer().ItemStash.Value);
        Assert.Equal(3 - heldAfter, bed.Bed.GameAnalyticsEvents().Count(name => name == "cushion:14_a"));
        // Raising the event again must give the same answer, so the state has to follow from the
        // slot count and not only from the press.
        bed.Enter(() => GameEvents.OnGameContinued());
        Assert.Equal(onAfter, bed.IsOn(ItemType.ItemStashAdder));
    }

    [Fact]
    public void Below_level_three_the_button_stays_off_whatever_is_held_and_a_use_after_buying_leaves_the_rest()
    {
        using (var locked = ItemBed.Playing(BoardPlayTests.Covered(), playerLevel: 2))
        {
            locked.Enter(() => GameEvents.OnGameContinued());
            Assert.False(locked.IsOn(ItemType.ItemStashAdder));
        }

        using var bed = ItemBed.Playing(BoardPlayTests.Covered(), held: 0);
        // With none held, the press opens the purchase screen and the slot count stays at the
        // default.
        bed.Press(ItemType.ItemStashAdder);
        Assert.Equal(StashBoard.DefaultStash, bed.Board.StashBoard!.GetMaxSize());
        Assert.IsType<PurchaseItem>(bed.Bed.TopScreen);
        bed.Enter(() => Norvale_UI.UI_Controller.Instance!.AllClose());
        bed.Bed.Host.RunFrames(60);
        // The grant takes the place of a completed purchase: three are given and the next press
        // spends one, which leaves two.
        bed.Enter(() => new GameItemProvider().ProvideAction(new ProviderProperty { ThrowItem = ItemType.ItemStashAdder }, 3, null));
        bed.Press(ItemType.ItemStashAdder);
        Assert.Equal((StashBoard.DefaultStash + 1, 2), (bed.Board.StashBoard!.GetMaxSize(), bed.Count(ItemType.ItemStashAdder)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_stash_icon_becomes_the_hole_only_under_the_remote_hole_look(bool isHole)
    {
        GameStatics.BeginRun();
        var host = new Boltfall.Engine.Hosting.HeadlessHost();
        var icon = Boltfall.Engine.UI.Ui.Panel(Boltfall.Engine.UI.Ui.Root(host.Loop.Scenes.Persistent, "HUD").Node, "Icon").Size(120f, 120f).Position(4f, -10f)
            .Image(null, Microsoft.Xna.Framework.Color.White).Node;
        var hole = new Boltfall.Engine.Rendering.Sprite(null!, new Microsoft.Xna.Framework.Rectangle(0, 0, 1, 1), Microsoft.Xna.Framework.Vector2.Zero, 100f);
        // The flag is set before the component is added, so it is in place whenever the component
        // reads it.
        AppServicesCore.Instance.Remote.IsHole = isHole;

        icon.AddComponent(new ItemStashIconABTest { _holeSprite = hole });
        host.RunFrames(1);

        var rect = icon.RectTransform;
        // Under the hole look y goes from -10 to 10, the size from 120 to 150 and the sprite is
        // set; otherwise all three stay as built.
        Assert.Equal(isHole ? (new Microsoft.Xna.Framework.Vector2(4f, 10f), new Microsoft.Xna.Framework.Vector2(150f, 150f), hole)
                : (new Microsoft.Xna.Framework.Vector2(4f, -10f), new Microsoft.Xna.Framework.Vector2(120f, 120f), null),
            (rect.AnchoredPosition, rect.SizeDelta, icon.GetComponent<Boltfall.Engine.UI.Image>()!.Sprite));
    }
}
