/*
 * Checks when the stash, magnet, hammer and toolbox buttons can be pressed and what their badges
 * show. Raise turns a word into one event or flag change inside the game loop, and the state test
 * plays a row of such words on a level started by ItemBed, then compares the bar with a string of
 * four digits. The other tests set the counts directly, through a reward or by starting with none
 * held, and read the result through Badge. Player level and held count are given at the start,
 * because the level decides which buttons are unlocked at all.
 */
using Boltfall.Tests.board;

namespace Boltfall.Tests.levelflow.items;

/// <summary>
/// When each of the four item buttons takes presses: the events of a level raised in turn as the board and the level
/// flow raise them, and the buttons' states after them, in bar order (stash, magnet, hammer, toolbox).
/// </summary>
public sealed class ItemButtonStateTests
{
    /// <summary>Three plates, boxes red, blue and green: a box stands behind the front one and one more waits.</summary>
    private static LevelFixture ThreeBoxes() => BoardPlayTests.Covered();

    private static void Raise(ItemBed bed, string step) => bed.Enter(() =>
    {
        switch (step)
        {
            case "start":
                GameEvents.OnGameStarted();
                break;
            case "continue":
                GameEvents.OnGameContinued();
                break;
            case "clear":
                GameEvents.OnGameClear();
                break;
            case "failflag":
                // Sets the fail flag without raising a fail event, so a case sees what the flag
                // itself does to the buttons.
                GameController.FailCtr!.SetupFailFlag(GameFailType.Bomb);
                break;
            case "unflag":
                // Only clears the flags; the cases that expect the buttons back raise a continue
                // after it.
                GameController.FailCtr!.ResetFailFlags();
                break;
            case "boxfull":
                GameEvents.OnBoxFullEvent();
                break;
            case "arrived":
                GameEvents.OnBoxCtrlHasArrived(bed.Row.CurrentBoxes!);
                break;
            case "lasttwo":
                GameEvents.OnBoxCtrlFullEvent(2);
                break;
            case "pairleft":
                BoxController.OnCompleteToolboxItem();
                break;
            default:
                // A misspelt step fails its case instead of being skipped unnoticed.
                throw new ArgumentException(step);
        }
    });

    /// <summary>
    /// The level sets the ceiling: 2 unlocks nothing, 7 the stash and magnet, 10 the hammer too and
    /// 14 all four. Within that, a full box turns off magnet and toolbox until the row arrives.
    /// After "lasttwo" the arrival brings back only the magnet, 1110, and the toolbox waits for a
    /// continue.
    /// </summary>
    [Theory]
    [InlineData(14, "", "1111")]
    [InlineData(14, "failflag", "0000")]
    [InlineData(14, "failflag unflag continue", "1111")]
    [InlineData(14, "clear", "0000")]
    [InlineData(14, "clear start", "1111")]
    [InlineData(14, "boxfull", "1010")]
    [InlineData(14, "boxfull arrived", "1111")]
    [InlineData(14, "lasttwo boxfull arrived", "1110")]
    [InlineData(14, "lasttwo boxfull arrived continue", "1111")]
    [InlineData(14, "boxfull pairleft", "1011")]
    // While the level is failing, a row that settles or a pair that leaves re-arms nothing.
    [InlineData(14, "failflag arrived pairleft", "0000")]
    [InlineData(2, "", "0000")]
    [InlineData(2, "continue arrived pairleft", "0000")]
    [InlineData(7, "", "1100")]
    [InlineData(7, "boxfull arrived start", "1100")]
    [InlineData(10, "failflag unflag continue", "1110")]
    public void A_button_is_on_by_its_level_and_its_item_s_rules_after_each_event(int level, string steps, string states)
    {
        using var bed = ItemBed.Playing(ThreeBoxes(), level);

        // Splitting an empty text gives one empty entry. Dropping it lets the cases without steps
        // check the state right after the start instead of throwing in Raise.
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Raise(bed, step);
        }

        Assert.Equal(states, bed.States);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(14)]
    public void The_bar_shows_each_item_s_look_by_the_level_its_icons_are_the_reward_anchors_and_its_badges_count(int level)
    {
        using var bed = ItemBed.Playing(ThreeBoxes(), level, held: 0);
        // Two digits check that the whole number is shown, and the negative count checks that the
        // badge tests for less than one rather than for zero.
        bed.Enter(() => (ItemCount.Of(ItemType.ItemMagnet)!.Value, ItemCount.Of(ItemType.ItemToolbox)!.Value) = (12, -4));
        var hud = Norvale_UI.UI_Controller.Instance!.HUD!;

        foreach (var item in ItemBed.Items)
        {
            var button = bed.Button(item).Node;
            var unlocked = level >= bed.Button(item).AppearanceLevel;
            Assert.Equal((unlocked, !unlocked), (button.FindChild("Normal")!.ActiveSelf, button.FindChild("Locked")!.ActiveSelf));
        }
        Assert.Equal(["ItemStash", "ItemMagnet", "ItemHammer", "ItemToolBox"], ItemBed.Items.Select(item => bed.Button(item).Node.Name));
        // The HUD's icon fields must lie inside the matching buttons. Three parents up from the
        // icon is the button's own node, so a changed nesting in the bar breaks this check.
        Assert.Equal(
            [bed.Button(ItemType.ItemStashAdder).Node, bed.Button(ItemType.ItemMagnet).Node, bed.Button(ItemType.ItemHammer).Node, bed.Button(ItemType.ItemToolbox).Node],
            new[] { hud.itemStash, hud.itemMagnet, hud.itemHammer, hud.itemToolBox }.Select(icon => icon!.Node.Parent!.Parent!.Parent));
        // Below the toolbox's level some buttons are still locked, so the badges are checked only
        // in the case for level 14.
        if (level < DataDefine.LEVEL_NEW_ITEM_TOOLBOX)
        {
            return;
        }
        Assert.Equal(("12", true, false), Badge(bed, ItemType.ItemMagnet));
        // None held, and a negative stored count is none held too: the plus offers a purchase.
        Assert.Equal((false, true), (Badge(bed, ItemType.ItemStashAdder).CountShown, Badge(bed, ItemType.ItemStashAdder).PlusShown));
        Assert.Equal((false, true), (Badge(bed, ItemType.ItemToolbox).CountShown, Badge(bed, ItemType.ItemToolbox).PlusShown));
    }

    [Fact]
    public void A_count_shows_less_what_is_still_flying_to_it_and_its_badge_turns_to_the_plus_when_it_falls_to_none()
    {
        using var bed = ItemBed.Playing(ThreeBoxes(), held: 1);

        bed.Enter(() => new GameItemProvider().ProvideAction(new ProviderProperty { ThrowItem = ItemType.ItemHammer }, 3, null));
        // The three hammers are added to the count at once, 1 + 3 = 4, while the badge leaves out
        // those in flight and still reads 1 until they land.
        Assert.Equal((4, "1"), (bed.Count(ItemType.ItemHammer), Badge(bed, ItemType.ItemHammer).Count));
        bed.Bed.Host.RunUntil(() => Badge(bed, ItemType.ItemHammer).Count == "4", 600, "the hammers to land");

        bed.Enter(() => ItemCount.Of(ItemType.ItemMagnet)!.Value = 0);
        var magnet = Badge(bed, ItemType.ItemMagnet);
        // No frame runs between the change and this check, so the badge must follow the count
        // directly.
        Assert.Equal((false, true), (magnet.CountShown, magnet.PlusShown));
    }

    [Fact]
    public void A_press_on_an_item_none_of_which_is_held_uses_nothing()
    {
        using var bed = ItemBed.Playing(ThreeBoxes(), held: 0);
        var slots = bed.Board.StashBoard!.GetMaxSize();
        var standing = bed.Board.StayScrews.Count;

        foreach (var item in new[] { ItemType.ItemStashAdder, ItemType.ItemMagnet, ItemType.ItemToolbox })
        {
            bed.Press(item);
        }
        // Half a second more lets a delayed effect show up before the board is compared with its
        // state before the presses.
        bed.Bed.Host.RunFrames(30);

        Assert.Equal((slots, standing, false), (bed.Board.StashBoard!.GetMaxSize(), bed.Board.StayScrews.Count, bed.Row.IsActivateToolbox));
        Assert.All(ItemBed.Items, item => Assert.Equal(0, bed.Count(item)));
        // An item used by mistake would also leave its event in the analytics, even if the board
        // looked unchanged.
        Assert.DoesNotContain(bed.Bed.GameAnalyticsEvents(), name => name.StartsWith("cushion", StringComparison.Ordinal) || name.StartsWith("magnet", StringComparison.Ordinal)
            || name.StartsWith("extrabox", StringComparison.Ordinal));
    }

    private static (string Count, bool CountShown, bool PlusShown) Badge(ItemBed bed, ItemType item)
    {
        // Inactive nodes are included because the count text is switched off while the plus shows,
        // and a locked button hides its group. Single throws if a button has no such group or more
        // than one.
        var group = bed.Button(item).Node.GetComponentsInChildren<ItemInfoGroup>(includeInactive: true).Single();
        var text = group.Node.GetComponentsInChildren<ItemCountText>(includeInactive: true).Single().GetComponent<Boltfall.Engine.UI.Text>()!;
        return (text.Value, group._imgCount!.Node.ActiveSelf, group._imgPlus!.Node.ActiveSelf);
    }
}
