using Boltfall.Engine.Core;
using Xunit.Sdk;

namespace Boltfall.Tests.board;

/// <summary>
/// Plays a level by random taps and item uses, headless. Most picks tap one of the screws still on the board, every
/// other one among those that may leave for a current box when there are any (so a level plays on past its first
/// moves rather than filling the stash); the others press an item's button in the bar (the stash slot, the magnet,
/// the toolbox) or, for the hammer, turn the touch input's hammer mode on and press on a plate, while the player
/// holds some of that item. The frames of each action and a third of a second after it run one at a time, with the
/// checks after every frame. After an item's frames, touch must be back on while the level plays on, and the item's
/// count must have gone down by one exactly when the use took effect. A failure names the level, the seed and the
/// actions so far, enough to play it again as a plain test.
/// </summary>
internal static class RandomTaps
{
    private const int MaxTaps = 24;
    private const int FramesAfterTap = 20;

    /// <summary>Of every twelve picks, eight tap a screw and one uses each of the four items.</summary>
    private const int PickKinds = 12;
    private const int Taps = 8;

    /// <summary>What each item is seeded with once the level takes taps: enough for a use or two, not for every pick.</summary>
    private const short Held = 2;

    private static readonly ItemType[] Items = [ItemType.ItemStashAdder, ItemType.ItemMagnet, ItemType.ItemHammer, ItemType.ItemToolbox];

    /// <param name="checks">Made once the level takes taps; run after every frame.</param>
    public static void Play(PlayedLevel level, int seed, IEnumerable<int> picks, Func<LevelBed, Action> checks)
    {
        var done = new List<string>();
        try
        {
            using var bed = level.Open(seed);
            bed.RunUntilPlayable();
            foreach (var item in Items)
            {
                ItemCount.Of(item)!.Value = Held;
            }
            var check = checks(bed);
            foreach (var pick in picks.Take(MaxTaps))
            {
                if (bed.Outcome != LevelOutcome.None || bed.Board.StayScrews.Count == 0)
                {
                    break;
                }
                if (pick % PickKinds < Taps)
                {
                    var screw = Pick(bed.Board, pick);
                    done.Add(screw.Data.Guid.ToString(System.Globalization.CultureInfo.InvariantCulture));
                    bed.QueueTap(screw);
                    RunChecked(bed, check);
                }
                else if (Items[pick % PickKinds - Taps] is var item && ItemCount.Held(item) > 0)
                {
                    done.Add(item.ToString());
                    UseItem(bed, item, pick / PickKinds, check);
                }
            }
        }
        catch (Exception error)
        {
            throw new XunitException($"{level}, seed {seed}, actions [{string.Join(", ", done)}]: {error.Message}", error);
        }
    }

    private static void RunChecked(LevelBed bed, Action check)
    {
        for (var frame = 0; frame < LevelBed.TapFrames + FramesAfterTap; frame++)
        {
            bed.Host.RunFrames(1);
            check();
        }
    }

    /// <summary>One use as a player makes it, then the item's own account: spent once if it took effect, else not at all.</summary>
    private static void UseItem(LevelBed bed, ItemType item, int pick, Action check)
    {
        var before = ItemCount.Of(item)!.Value;
        var effect = EffectOf(bed.Board, item);
        if (item == ItemType.ItemHammer)
        {
            // The hammer's button enters the mode only once the item is unlocked.
            if ((Data.Player?.Level.Value ?? 1) >= DataDefine.LEVEL_NEW_ITEM_HAMMER)
            {
                Hammer(bed, pick, check);
            }
        }
        else
        {
            bed.Host.PressOn(ItemButtonProvider.Access!.ButtonOf(item)!.Node);
            RunChecked(bed, check);
        }
        var tookEffect = effect() is { } took ? took : throw new InvalidOperationException("the board went away");
        Assert.True(before - ItemCount.Of(item)!.Value == (tookEffect ? 1 : 0),
            $"{item}: the count went from {before} to {ItemCount.Of(item)!.Value}, the use {(tookEffect ? "took" : "did not take")} effect");
        if (bed.Outcome == LevelOutcome.None && GameController.FailCtr?.IsGameFailed != true && bed.TopScreen is null)
        {
            Assert.True(bed.TouchOn, $"{item}: touch is still off after the use");
        }
    }

    /// <summary>Hammer mode through the touch input, a press on a plate, and the mode left again when the press smashed nothing.</summary>
    private static void Hammer(LevelBed bed, int pick, Action check)
    {
        var plates = bed.Board.ItemSet.Select(set => set.Acryl).OfType<AcrylModelView>().Where(plate => !plate.Node.IsDestroyed).ToList();
        bed.Host.Loop.Enter(() =>
        {
            GameEvents.OnActivateItemHammer(true);
            return 0;
        });
        if (plates.Count > 0)
        {
            bed.Host.PressOn(plates[pick % plates.Count].Node);
        }
        RunChecked(bed, check);
        bed.Host.Loop.Enter(() =>
        {
            GameEvents.OnActivateItemHammer(false);
            return 0;
        });
    }

    /// <summary>What tells, once the use's frames have run, whether it took effect: a slot more, a screw pulled, a pair joined, a plate smashed.</summary>
    private static Func<bool?> EffectOf(GameBoard board, ItemType item)
    {
        switch (item)
        {
            case ItemType.ItemStashAdder:
                var slots = board.StashBoard!.GetMaxSize();
                return () => (board.StashBoard!.GetMaxSize() - slots) switch
                {
                    0 => false,
                    1 => true,
                    var more => throw new InvalidOperationException($"one use added {more} slots"),
                };
            case ItemType.ItemMagnet:
                var standing = Standing(board);
                return () => (standing - Standing(board)) switch
                {
                    0 => false,
                    1 => true,
                    var more => throw new InvalidOperationException($"one pull took {more} screws off the board"),
                };
            case ItemType.ItemToolbox:
                var joined = board.BoxController!.IsActivateToolbox;
                return () => !joined && board.BoxController!.IsActivateToolbox;
            default:
                var plates = Plates(board);
                return () => (plates - Plates(board)) switch
                {
                    0 => false,
                    1 => true,
                    var more => throw new InvalidOperationException($"one blow smashed {more} plates"),
                };
        }
    }

    private static int Standing(GameBoard board) => board.StayScrews.Count(board.IsStanding);

    private static int Plates(GameBoard board) => board.ItemSet.Count(set => set.Acryl is AcrylModelView { Node.IsDestroyed: false });

    private static IScrew Pick(GameBoard board, int pick)
    {
        var logic = board.Logic;
        var boxes = board.BoxController?.CurrentBoxes;
        var fitting = pick % 2 == 0 ? [] : board.StayScrews
            .Where(screw => logic.ScrewProcessCtr.ValidateScrewMove(screw) && logic.BoxValidation.CanAddScrewToBox(boxes, screw, out _)).ToList();
        var from = fitting.Count > 0 ? fitting : board.StayScrews;
        return from[pick / 2 % from.Count];
    }
}
