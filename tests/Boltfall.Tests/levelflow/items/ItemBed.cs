using Boltfall.Testing;
using Boltfall.Tests.board;

namespace Boltfall.Tests.levelflow.items;

/// <summary>
/// A level of the real level scene, headless, taking taps at a player level of its own, with each item's count set:
/// the item bar's buttons are pressed where a player presses them, or their events raised as the board raises them.
/// </summary>
internal sealed class ItemBed : IDisposable
{
    public static readonly ItemType[] Items = [ItemType.ItemStashAdder, ItemType.ItemMagnet, ItemType.ItemHammer, ItemType.ItemToolbox];

    /// <summary>Frames from a press on a button to its click, with one to spare.</summary>
    public const int PressFrames = 3;

    private ItemBed(LevelBed bed) => Bed = bed;

    public LevelBed Bed { get; }

    public GameBoard Board => Bed.Board;

    public IBoxController Row => Board.BoxController!;

    public static ItemBed Playing(LevelFixture level, int playerLevel = PlayedLevel.ItemsUnlocked, short held = 3)
    {
        var bed = new ItemBed(LevelBed.Playing(level.Text, level: playerLevel));
        bed.Bed.RunUntilPlayable();
        foreach (var item in Items)
        {
            ItemCount.Of(item)!.Value = held;
        }
        Data.Instance!.SaveAllData();
        return bed;
    }

    public ItemButtonBase Button(ItemType item) => ItemButtonProvider.Access!.ButtonOf(item)!;

    public bool IsOn(ItemType item) => Button(item).Control!.Interactable;

    /// <summary>The four buttons' states in bar order, as "1" for on and "0" for off.</summary>
    public string States => string.Concat(Items.Select(item => IsOn(item) ? "1" : "0"));

    public int Count(ItemType item) => ItemCount.Of(item)!.Value;

    /// <summary>Presses the middle of the item's button through the pointer and lets the click come.</summary>
    public void Press(ItemType item)
    {
        Bed.Host.PressOn(Button(item).Node);
        Bed.Host.RunFrames(PressFrames);
    }

    /// <summary>Clicks the button's handler directly, as a press lands on a button whether it shows on or off.</summary>
    public void Click(ItemType item) => Enter(() => Button(item).ButtonClicked());

    public void Enter(Action action) => Bed.Host.Loop.Enter(() =>
    {
        action();
        return 0;
    });

    /// <summary>Where the screw is: on the board, in a stash slot, or in a box.</summary>
    public string Place(int guid) => board.links.RopeTests.Place(Bed, guid);

    public void Dispose() => Bed.Dispose();
}
