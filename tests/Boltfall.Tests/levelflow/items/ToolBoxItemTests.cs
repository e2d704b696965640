/*
 * Drives the toolbox button on a row of coloured boxes and checks the joined pair's geometry,
 * screws in flight, refused presses and the button's state afterwards. Join is the common start:
 * it presses the button and returns once the row reports the pair as active. Tests that measure
 * positions then run until everything has settled. Boxes are picked from the row before the join,
 * so that the same objects can be followed through the slide.
 */
using Boltfall.Tests.board;
using Boltfall.Tests.board.links;
using Microsoft.Xna.Framework;

namespace Boltfall.Tests.levelflow.items;

/// <summary>
/// The toolbox item: the front box and the one behind it slide edge to edge to the middle, screws flying into the
/// front box follow it, and a use spends only when there is a pair to join.
/// </summary>
public sealed class ToolBoxItemTests
{
    /// <summary>Three plates and boxes red, blue, green, with a yellow plate and box as well when asked.</summary>
    private static LevelFixture Boxes(bool fourth = false)
    {
        var level = LinkLevels.ThreePlates();
        return fourth
            ? level.Plate(AcrylType.square_3x3, CommonType.Gray, 1.6f, -2.4f, 1,
                (0.9f, -1.9f, CommonType.Yellow, false), (2.3f, -1.9f, CommonType.Yellow, false), (1.6f, -3.0f, CommonType.Yellow, false)).Box(CommonType.Yellow)
            : level;
    }

    private static float X(IBoxModelView box) => box.Transform.Position.X;

    /// <summary>
    /// The sprite's own width is multiplied by the world scale, which puts it in the same units as
    /// X and lets edges be worked out from centres.
    /// </summary>
    private static float Width(IBoxModelView box) => box.TopSpriteRenderer!.Bounds.Width * box.Transform.LossyScale.X;

    private static void Join(ItemBed bed)
    {
        bed.Press(ItemType.ItemToolbox);
        bed.Bed.Host.RunUntil(() => bed.Row.IsActivateToolbox, 60, "the pair to join");
    }

    [Fact]
    public void The_pair_stands_edge_to_edge_in_the_middle_the_next_box_on_the_left_and_the_box_behind_steps_out_of_view()
    {
        using var bed = ItemBed.Playing(Boxes());
        // The index is the place in the row: 0 is the box being filled, 1 its partner in the pair,
        // 2 the one that has to give way.
        var (front, next, behind) = (bed.Row.Boxes[0], bed.Row.Boxes[1], bed.Row.Boxes[2]);
        var camera = RequiredGameParts.MainCamera!;
        var middle = camera.ScreenToWorld(new Vector2(540f, 1920f)).X;

        Join(bed);
        bed.Bed.RunUntilSettled();

        // The pair spans half the total width to each side of the middle, and each centre lies
        // half a box in from its outer end. With two boxes 2 wide, the front one stands at middle
        // + 1 and the next at middle - 1, touching in the middle.
        var total = Width(front) + Width(next);
        Assert.Equal(middle + total / 2f - Width(front) / 2f, X(front), 3);
        Assert.Equal(middle - total / 2f + Width(next) / 2f, X(next), 3);
        // The right edge of the third box must lie left of the screen's left edge, so no part of
        // it shows.
        Assert.True(X(behind) + Width(behind) / 2f < camera.ScreenToWorld(Vector2.Zero).X, $"the box behind stands at {X(behind)}");
        Assert.Equal([front, next], bed.Row.CurrentBoxes!);
        Assert.Equal(ItemToolBox.GroupName, front.Transform.Node.Parent!.Name);
        Assert.Same(front.Transform.Node.Parent, next.Transform.Node.Parent);
        // One of three is spent, the button is off while the pair is in play, and touch is back
        // on.
        Assert.Equal((2, false, true), (bed.Count(ItemType.ItemToolbox), bed.IsOn(ItemType.ItemToolbox), bed.Bed.TouchOn));
        Assert.Equal(2, bed.Bed.StoredPlayer().ItemToolbox.Value);
        Assert.Equal(["extrabox:14_a"], bed.Bed.GameAnalyticsEvents().Where(name => name.StartsWith("extrabox", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void A_screw_flying_into_the_front_box_when_it_slides_lands_in_its_hole_at_the_new_place(int framesBefore)
    {
        using var bed = ItemBed.Playing(Boxes());
        var front = bed.Row.Peek!;
        bed.Bed.TapScrew(1);
        Assert.True(bed.Bed.Screw(1).IsAnimationPlay);
        // Zero frames starts the slide straight after the tap; eight lets the flight get under way
        // first.
        bed.Bed.Host.RunFrames(framesBefore);

        Join(bed);
        bed.Bed.RunUntilSettled();

        // The hole is read after the slide, so a screw that had kept its first target would miss
        // by the distance the box moved. Only x and y are compared; depth is left out.
        var hole = front.BoxHoles[0].Transform.Position;
        var screw = bed.Bed.Screw(1).Transform.Position;
        Assert.Same(bed.Bed.Screw(1), front.BoxHoles[0].Peek());
        Assert.True(Vector2.Distance(new Vector2(hole.X, hole.Y), new Vector2(screw.X, screw.Y)) < 0.01f, $"the screw landed at {screw}, its hole is at {hole}");
    }

    /// <summary>
    /// The states in which a press has to be refused. The first comes from the level itself, the
    /// others from what is played before the press.
    /// </summary>
    public enum Refusal
    {
        NoNextBox,
        PairInPlay,
        FrontBoxFull,
        RowMoving,
    }

    [Theory]
    [InlineData(Refusal.NoNextBox)]
    [InlineData(Refusal.PairInPlay)]
    [InlineData(Refusal.FrontBoxFull)]
    [InlineData(Refusal.RowMoving)]
    public void Without_a_pair_to_join_a_press_spends_nothing_and_leaves_touch_as_it_was(Refusal refusal)
    {
        var level = refusal == Refusal.NoNextBox
            ? new LevelFixture().Plate(AcrylType.square_3x3, CommonType.White, -1.6f, 0f, 0,
                (-2.3f, 0.7f, CommonType.Red, false), (-0.9f, 0.7f, CommonType.Red, false), (-1.6f, -0.7f, CommonType.Red, false)).Box(CommonType.Red)
            : Boxes();
        using var bed = ItemBed.Playing(level);
        var held = 3;
        switch (refusal)
        {
            case Refusal.PairInPlay:
                Join(bed);
                held = 2;
                break;
            case Refusal.FrontBoxFull:
                // Three taps fill the red box, and the press follows with no wait for the row to
                // move.
                bed.Bed.TapScrew(1);
                bed.Bed.TapScrew(2);
                bed.Bed.TapScrew(3);
                break;
            case Refusal.RowMoving:
                bed.Bed.TapScrew(1);
                bed.Bed.TapScrew(2);
                bed.Bed.TapScrew(3);
                // The same three taps, but here the press waits until the row is under way.
                bed.Bed.Host.RunUntil(() => bed.Row.IsAnimationPlay, 120, "the full box to leave");
                break;
        }
        // Touch and place are taken after the setup, so the press is measured against the state it
        // found.
        var touch = bed.Bed.TouchOn;
        var place = X(bed.Row.Peek!);

        // Click reaches the button even when it is off, as it is while a pair is in play.
        bed.Click(ItemType.ItemToolbox);
        bed.Bed.Host.RunFrames(10);

        Assert.Equal((held, touch), (bed.Count(ItemType.ItemToolbox), bed.Bed.TouchOn));
        // The single event expected for a pair in play comes from the join in the setup, not from
        // the refused press.
        Assert.Equal(held == 3 ? 0 : 1, bed.Bed.GameAnalyticsEvents().Count(name => name.StartsWith("extrabox", StringComparison.Ordinal)));
        // A moving row shifts its boxes during the ten frames anyway, so the place is compared
        // only in the other cases.
        if (refusal != Refusal.RowMoving)
        {
            Assert.Equal(place, X(bed.Row.Peek!), 3);
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void After_the_pair_has_left_the_button_comes_back_only_when_a_box_will_stand_behind_the_front_one(bool fourth, bool onAfter)
    {
        using var bed = ItemBed.Playing(Boxes(fourth));
        Join(bed);

        // Screws 1 to 3 fill the red box and 4 to 6 the blue one, so both boxes of the pair are
        // complete and can leave.
        foreach (var guid in new[] { 1, 2, 3, 4, 5, 6 })
        {
            bed.Bed.TapScrew(guid);
        }
        bed.Bed.Host.RunUntil(() => !bed.Row.IsActivateToolbox, 600, "the pair to leave");
        bed.Bed.RunUntilSettled();

        // With three boxes green is left alone in front and the button stays off; with four,
        // yellow stands behind it and the button comes on.
        Assert.Equal((onAfter, onAfter), (bed.IsOn(ItemType.ItemToolbox), bed.Row.NextBox is not null));
        Assert.False(bed.Button(ItemType.ItemToolbox).IsUseItem);
        Assert.Equal(CommonType.Green, bed.Row.Peek!.Type);
    }

    [Fact]
    public void The_last_one_spent_leaves_the_button_on_for_a_purchase_and_a_purchase_while_the_pair_plays_turns_it_off()
    {
        using var bed = ItemBed.Playing(Boxes(), held: 1);

        Join(bed);
        // At zero held the button stays on even though the pair is in play, unlike the case with
        // two left, where it is off.
        Assert.Equal((0, true), (bed.Count(ItemType.ItemToolbox), bed.IsOn(ItemType.ItemToolbox)));

        bed.Enter(() => bed.Button(ItemType.ItemToolbox).ButtonPurchasedComplete());
        Assert.False(bed.IsOn(ItemType.ItemToolbox));
    }

    [Fact]
    public void The_in_use_mark_ends_with_its_board()
    {
        using var bed = ItemBed.Playing(Boxes());
        Join(bed);
        Assert.True(bed.Button(ItemType.ItemToolbox).IsUseItem);

        // The new board is requested while both boxes of the pair are still unfilled, so the mark
        // has to be cleared by the change of board and not by the pair leaving.
        bed.Enter(() => GameController.Instance!.RequestNewGameSequence());
        bed.Bed.Host.RunUntil(() => bed.Bed.TouchOn, 600, "the new board to start");

        Assert.False(bed.Button(ItemType.ItemToolbox).IsUseItem);
        // The same call turns the button off while a pair plays, so ending up on shows that
        // nothing of the old pair is left.
        bed.Enter(() => bed.Button(ItemType.ItemToolbox).ButtonPurchasedComplete());
        Assert.True(bed.IsOn(ItemType.ItemToolbox));
    }
}
