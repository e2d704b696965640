using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;
using Xunit.Sdk;

namespace Boltfall.Testing;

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
public static class RandomTaps
{
    private const int MaxTaps = 24;
    private const int FramesAfterTap = 20;

    /// <summary>Frames a falling plate takes to reach the board's end line, with room to spare.</summary>
    private const int FallFrames = 600;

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
            HandItems();
            var check = checks(bed);
            foreach (var pick in picks.Take(MaxTaps))
            {
                if (bed.Outcome != LevelOutcome.None || bed.Board.StayScrews.Count == 0)
                {
                    break;
                }
                Act(bed, pick, check, done);
            }
        }
        catch (Exception error)
        {
            throw new XunitException($"{level}, seed {seed}, actions [{string.Join(", ", done)}]: {error.Message}", error);
        }
    }

    /// <summary>Gives the player a use or two of each item, so some picks use one and others find it spent.</summary>
    public static void HandItems()
    {
        foreach (var item in Items)
        {
            ItemCount.Of(item)!.Value = Held;
        }
    }

    /// <summary>What one pick did: a tap on a screw, with no item, or an item's use and whether it took effect.</summary>
    public readonly record struct Acted(ItemType? Item, bool TookEffect);

    /// <summary>
    /// One pick on a level that takes taps, its frames run with the check after each: a tap on a screw or an item's
    /// use, added to <paramref name="done"/> before it runs as a failure names it (the screw's identifier, the item).
    /// Nothing is done, and nothing returned, when the item picked is spent. A tap waits <paramref name="framesAfterTap"/>
    /// frames past the move rules' answer before the next pick, a third of a second unless given: a quicker player's
    /// taps overlap the moves before them.
    /// </summary>
    public static Acted? Act(LevelBed bed, int pick, Action check, List<string> done, int framesAfterTap = FramesAfterTap)
    {
        if (pick % PickKinds < Taps)
        {
            var screw = Pick(bed.Board, pick);
            done.Add(screw.Data.Guid.ToString(System.Globalization.CultureInfo.InvariantCulture));
            bed.QueueTap(screw);
            RunChecked(bed, check, framesAfterTap);
            return new Acted(null, true);
        }
        if (Items[pick % PickKinds - Taps] is var item && ItemCount.Held(item) > 0)
        {
            done.Add(item.ToString());
            return new Acted(item, UseItem(bed, item, pick / PickKinds, check));
        }
        return null;
    }

    private static void RunChecked(LevelBed bed, Action check, int framesAfter = FramesAfterTap)
    {
        for (var frame = 0; frame < LevelBed.TapFrames + framesAfter; frame++)
        {
            bed.Host.RunFrames(1);
            check();
        }
    }

    /// <summary>
    /// One use as a player makes it, then the item's own account: spent once if it took effect, else not at all;
    /// whether it took effect.
    /// </summary>
    private static bool UseItem(LevelBed bed, ItemType item, int pick, Action check)
    {
        var before = ItemCount.Of(item)!.Value;
        bool tookEffect;
        if (item == ItemType.ItemHammer)
        {
            // The hammer's button enters the mode only once the item is unlocked.
            tookEffect = (Data.Player?.Level.Value ?? 1) >= DataDefine.LEVEL_NEW_ITEM_HAMMER && Hammer(bed, pick, check);
        }
        else
        {
            var effect = EffectOf(bed.Board, item);
            bed.Host.PressOn(ItemButtonProvider.Access!.ButtonOf(item)!.Node);
            RunChecked(bed, check);
            tookEffect = effect() ?? throw new InvalidOperationException("the board went away");
        }
        Assert.True(before - ItemCount.Of(item)!.Value == (tookEffect ? 1 : 0),
            $"{item}: the count went from {before} to {ItemCount.Of(item)!.Value}, the use {(tookEffect ? "took" : "did not take")} effect");
        if (bed.Outcome == LevelOutcome.None && GameController.FailCtr?.IsGameFailed != true && bed.TopScreen is null)
        {
            Assert.True(bed.TouchOn, $"{item}: touch is still off after the use");
        }
        return tookEffect;
    }

    /// <summary>
    /// Hammer mode through the touch input, a press on a plate, and the mode left again when the press smashed nothing;
    /// whether the blow smashed a plate.
    /// </summary>
    private static bool Hammer(LevelBed bed, int pick, Action check)
    {
        // Plates already falling go at the board's end line by themselves: the blow waits for them, so that its
        // frames take fewer plates it did not smash.
        bed.Host.RunUntil(() =>
        {
            check();
            return LivePlates(bed.Board).Count == HungPlates(bed.Board);
        }, FallFrames, "the falling plates to leave before the hammer's blow");
        var plates = LivePlates(bed.Board);
        bed.Host.Loop.Enter(() =>
        {
            GameEvents.OnActivateItemHammer(true);
            return 0;
        });
        HammerBlow? blow = null;
        if (plates.Count > 0)
        {
            var target = plates[pick % plates.Count].Node;
            var screen = bed.Host.ScreenPointOf(target);
            var world = target.Transform.Position;
            blow = new HammerBlow(plates, new Vector2(world.X, world.Y), bed.EndLineY, bed.TouchOn && bed.Host.Loop.EventSystem.Raycast(screen) is null);
            bed.Host.Tap(screen);
        }
        RunChecked(bed, () =>
        {
            check();
            blow?.Watch();
        });
        bed.Host.Loop.Enter(() =>
        {
            GameEvents.OnActivateItemHammer(false);
            return 0;
        });
        return blow?.Smashed() == true;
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
                throw new ArgumentOutOfRangeException(nameof(item), item, "the hammer's blow is watched by its own frames");
        }
    }

    private static int Standing(GameBoard board) => board.StayScrews.Count(board.IsStanding);

    /// <summary>The plates on the board now, kept as they are: the board's own list changes as plates go.</summary>
    private static List<AcrylModelView> LivePlates(GameBoard board) =>
        [.. board.ItemSet.Select(set => set.Acryl).OfType<AcrylModelView>().Where(plate => !plate.Node.IsDestroyed)];

    /// <summary>The plates still hung on a screw; one whose last screw has gone is falling.</summary>
    private static int HungPlates(GameBoard board) => board.ItemSet.Count(set => set.Acryl is AcrylModelView { Node.IsDestroyed: false, HingeJoints.Count: > 0 });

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
