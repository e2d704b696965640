/*
 * Runs a level at which a new item is introduced, waits for its popup, presses the claim and
 * checks what was granted, saved and unlocked. Each test starts a LevelBed at the level that
 * brings the item it needs, and sets any saved flags before running frames, since the popup opens
 * during those frames. Touch being turned on is the sign that the claim is over and the level has
 * started. The helpers at the end read the magnet's seen flag and walk up the node tree.
 */
using Boltfall.Testing;
using Boltfall.Tests.board;
using Norvale_UI;
using Serilog.Events;

namespace Boltfall.Tests.levelflow;

/// <summary>
/// The new item popup at the level that brings its item: the order of the claim (the item lands on its button, the
/// item is marked seen, its button unlocks, the level starts) and which saves bring the popup.
/// </summary>
public sealed class NewItemClaimTests
{
    [Fact]
    public void At_level_6_the_claim_lands_one_magnet_then_marks_it_seen_and_unlocks_its_button_and_only_then_the_level_starts()
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text, level: 6);
        // Keeps one of the button's normal nodes as a probe: it is inactive from here on, so
        // finding it active later means the claim unlocked the button.
        var unlocked = bed.Host.Loop.Enter(() =>
        {
            // Hidden here, so the popup's unlock shows.
            var normal = ItemButtonProvider.Access!.ButtonOf(ItemType.ItemMagnet)!.NormalContents;
            Array.ForEach(normal, static node => node.SetActive(false));
            return normal[0];
        });
        var journal = new List<string>();
        PendingRewards.OnChanged += counter =>
        {
            // The event carries whichever counter changed; the magnet's pending count back at zero
            // means that its icon has landed.
            if (counter == ItemType.ItemMagnet && PendingRewards.Of(counter) == 0)
            {
                journal.Add($"landed seen={Seen(Data.Player!)} unlocked={unlocked.ActiveSelf}");
            }
        };
        // Reads the seen flag from the store, while the landing entry reads it from memory, so the
        // mark must be saved before the level starts.
        GameEvents.OnGameStarted += () => journal.Add($"started seen={Seen(bed.StoredPlayer())} unlocked={unlocked.ActiveSelf}");
        var popup = bed.RunUntilScreen<UINewItem>();
        Assert.Equal(("Magnet", "Pulls one screw of the front box's colour straight into it."), (popup._itemTitleText!.Value, popup._itemDescText!.Value));
        Assert.NotNull(popup.itemImage!.Sprite);
        bed.Host.RunFrames(60);

        bed.Host.PressOn(popup.btn!.Node);
        bed.Host.RunFrames(3);
        // Three frames after the press the magnet is already in the store; the grant does not wait
        // for the level to start.
        Assert.Equal(1, bed.StoredPlayer().ItemMagnet.Value);
        bed.Host.RunUntil(() => bed.TouchOn, 240, "the level to start");

        // The landing comes first with the flag and the button still unchanged, and the start
        // comes once both have changed.
        Assert.Equal(["landed seen=False unlocked=False", "started seen=True unlocked=True"], journal);
        var landing = UI_Controller.Instance!.HUD!.ItemMagnet!.Node;
        // The icon's landing place must lie beneath the magnet's own button in the node tree.
        Assert.Contains(ItemButtonProvider.Access!.ButtonOf(ItemType.ItemMagnet)!.Node, Ancestors(landing));
    }

    [Fact]
    public void A_second_tap_on_the_claim_while_the_item_flies_grants_nothing_more()
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text, level: 9);
        var popup = bed.RunUntilScreen<UINewItem>();
        bed.Host.RunFrames(60);

        bed.Host.PressOn(popup.btn!.Node);
        // Short enough that the item is still on its way when the second press comes.
        bed.Host.RunFrames(12);
        bed.Host.PressOn(popup.btn.Node);
        bed.Host.RunUntil(() => bed.TouchOn, 240, "the level to start");

        // Checked in memory and in the store, since a second grant could show in either.
        Assert.Equal((1, 1), (Data.Player!.ItemHammer.Value, bed.StoredPlayer().ItemHammer.Value));
    }

    /// <summary>
    /// Null leaves the toolbox key out of the save altogether; false writes it as not yet seen.
    /// Both must bring the popup.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(false)]
    public void A_save_without_the_items_confirm_or_with_it_false_brings_the_popup_and_other_keys_are_kept_and_ignored(bool? confirmed)
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text, level: 12);
        var seen = Data.Player!.NewItemConfirm;
        // One key that belongs to no item tested here and one of another item, both true: neither
        // may count as the toolbox's confirmation.
        seen["NewItem_Rocket_Confirm"] = true;
        seen[DataDefine.KEY_NI_STASH] = true;
        if (confirmed is { } value)
        {
            seen[DataDefine.KEY_NI_TOOLBOX] = value;
        }

        var popup = bed.RunUntilScreen<UINewItem>();
        Assert.Equal("Toolbox", popup._itemTitleText!.Value);
        bed.Host.RunFrames(60);
        bed.Host.PressOn(popup.btn!.Node);
        bed.Host.RunUntil(() => bed.TouchOn, 240, "the level to start");

        var stored = bed.StoredPlayer().NewItemConfirm;
        Assert.True(stored[DataDefine.KEY_NI_TOOLBOX]);
        Assert.True(stored["NewItem_Rocket_Confirm"]);
    }

    [Fact]
    public void An_icon_not_loaded_is_logged_by_its_key_and_the_popup_shows_without_it()
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text, level: 3);
        var popup = bed.RunUntilScreen<UINewItem>();

        bed.Host.Loop.Enter(() =>
        {
            // Applied over a popup that already shows its own icon, so the image must be switched
            // off and not keep the old picture.
            KeyedIcon.Apply(popup.itemImage, 1999999, popup.Log);
            return true;
        });

        Assert.Contains("The icon of asset key 1999999 is not loaded; the screen shows without it", bed.Log.Messages(LogEventLevel.Warning));
        Assert.False(popup.itemImage!.Enabled);
        Assert.Same(popup, bed.TopScreen);
    }

    /// <summary>
    /// Yields the parents from the nearest up to the root, without the node itself.
    /// </summary>
    private static IEnumerable<Boltfall.Engine.Core.Node> Ancestors(Boltfall.Engine.Core.Node node)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            yield return parent;
        }
    }

    /// <summary>
    /// A save without the key reads as not seen.
    /// </summary>
    private static bool Seen(PlayerData player) => player.NewItemConfirm.GetValueOrDefault(DataDefine.KEY_NI_MAGNET);
}
