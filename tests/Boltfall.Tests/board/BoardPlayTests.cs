/*
 * Checks where tapped screws go and how a level ends. A test builds a level text from a
 * LevelFixture, opens it in a LevelBed, runs it until it takes taps, taps screws by guid and then
 * runs on until the board settles or the level ends before it looks at the boxes, the stash and
 * the outcome. Guids count from 1 in the order the screws are added to the fixture, so the order
 * of the Plate calls decides which screw a number means.
 */
using Boltfall.Testing;
namespace Boltfall.Tests.board;

/// <summary>Levels played headless through the touch input, tap by tap, to their clear or their failure.</summary>
public sealed class BoardPlayTests
{
    /// <summary>Red screws on a plate covered by a green-screwed plate above it, and a plate of blue screws beside them.</summary>
    internal static LevelFixture Covered() => new LevelFixture()
        .Plate(AcrylType.square_3x3, CommonType.Sky, -1.6f, 0f, 0, (-2.3f, 0.7f, CommonType.Red, false), (-0.9f, 0.7f, CommonType.Red, false), (-1.6f, -0.7f, CommonType.Red, false))
        .Plate(AcrylType.square_3x3, CommonType.Pink, 1.6f, 0f, 0, (0.9f, 0.7f, CommonType.Blue, false), (2.3f, 0.7f, CommonType.Blue, false), (1.6f, -0.7f, CommonType.Blue, false))
        .Plate(AcrylType.square_3x3, CommonType.Orange, -1.6f, 0f, 1, (-2.4f, -0.8f, CommonType.Green, false), (-0.8f, -0.8f, CommonType.Green, false), (-1.6f, 0.1f, CommonType.Green, false))
        .Box(CommonType.Red).Box(CommonType.Blue).Box(CommonType.Green);

    /// <summary>Four tall plates of three screws, one colour each; the boxes come red, blue, green, yellow.</summary>
    private static LevelFixture FourPlates()
    {
        // The plates are added red, green, yellow, blue, so the guids are 1 to 3 red, 4 to 6
        // green, 7 to 9 yellow and 10 to 12 blue. That differs from the box order on purpose of
        // the test below, which needs screws the second box refuses.
        var level = new LevelFixture();
        foreach (var (x, y, color) in new[] { (-1.1f, 1.6f, CommonType.Red), (1.1f, 1.6f, CommonType.Green), (-1.1f, -1.6f, CommonType.Yellow), (1.1f, -1.6f, CommonType.Blue) })
        {
            level.Plate(AcrylType.sqaure_2x3, CommonType.White, x, y, 0, (x, y + 0.9f, color, false), (x, y, color, false), (x, y - 0.9f, color, false));
        }
        return level.Box(CommonType.Red).Box(CommonType.Blue).Box(CommonType.Green).Box(CommonType.Yellow);
    }

    [Fact]
    public void A_stash_filled_while_the_front_box_is_full_fails_when_the_next_box_fits_none_of_it()
    {
        using var bed = LevelBed.Playing(FourPlates().Text);
        bed.RunUntilPlayable();

        // Screws 1 to 3 fill the red box, then three greens and two yellows take the five stash
        // slots.
        foreach (var guid in new[] { 1, 2, 3, 4, 5, 6, 7, 8 })
        {
            bed.TapScrew(guid);
        }
        // A full stash is not yet a failure here, because the next box could still take a screw
        // from it. The blue box that follows takes neither green nor yellow, and only then does
        // the level fail.
        Assert.False(GameController.FailCtr!.IsGameFailed);

        Assert.Equal(new LevelOutcome(false, GameFailType.StashFull), bed.RunUntilEnded());
        Assert.Equal(CommonType.Blue, bed.Board.BoxController!.Peek!.Type);
    }

    /// <summary>
    /// Blue screw 4 is tapped while the red box is in front and goes to the stash; 1 to 3 then fill
    /// the red box and bring on the blue one.
    /// </summary>
    [Fact]
    public void A_screw_waiting_in_the_stash_moves_into_its_box_when_that_box_arrives()
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text);
        bed.RunUntilPlayable();

        foreach (var guid in new[] { 4, 1, 2, 3 })
        {
            bed.TapScrew(guid);
        }
        bed.Host.RunUntil(() => bed.Board.BoxController!.Peek?.Type == CommonType.Blue, 600, "the blue box to arrive");
        // The blue box being in front does not mean the screw has moved over yet, so the board is
        // left to settle before the checks.
        bed.RunUntilSettled();

        // All five slots are empty again, so the screw was moved and not merely entered in the box
        // as well.
        Assert.Equal(5, bed.Board.StashBoard!.GetEmptyStashCount());
        Assert.Same(bed.Screw(4), bed.Board.BoxController!.Peek!.BoxHoles[0].Peek());
    }

    [Fact]
    public void A_failure_after_the_flags_were_cleared_gets_a_fresh_record()
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text);
        bed.RunUntilPlayable();

        var first = bed.Board.RecordFailure(GameFailType.Bomb);
        // This call names another cause but must get the first record back: until the flags are
        // reset, the first failure stands.
        var same = bed.Board.RecordFailure(GameFailType.StashFull);
        GameController.FailCtr!.ResetFailFlags();
        var fresh = bed.Board.RecordFailure(GameFailType.StashFull);

        Assert.Same(first, same);
        Assert.NotSame(first, fresh);
        Assert.Equal(GameFailType.StashFull, fresh.FailedType);
    }

    [Fact]
    public void Screws_taken_in_box_order_clear_the_level_and_the_player_moves_on()
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text);
        bed.RunUntilPlayable();

        // The three reds go before the three blues, matching the order of the boxes.
        foreach (var guid in new[] { 1, 2, 3, 4, 5, 6 })
        {
            bed.TapScrew(guid);
        }

        Assert.Equal(new LevelOutcome(true, null), bed.RunUntilEnded());
        bed.RunUntilScreen<UIGameClear>();
        Assert.Equal(2, Data.Player!.Level.Value);
    }

    [Fact]
    public void A_screw_the_front_box_takes_goes_into_its_first_hole_and_another_into_the_first_stash_slot()
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text);
        bed.RunUntilPlayable();

        // Blue goes first, while the front box is red, so one tap tests the stash and the next the
        // box. One of five slots is then taken, which leaves the 4 checked below.
        bed.TapScrew(4);
        bed.TapScrew(1);
        bed.RunUntilSettled();

        var stash = (StashBoard)bed.Board.StashBoard!;
        Assert.Same(bed.Screw(4), stash.Slots[0].Screw);
        Assert.Same(bed.Screw(1), bed.Board.BoxController!.Peek!.BoxHoles[0].Peek());
        Assert.Equal(4, stash.GetEmptyStashCount());
        Assert.DoesNotContain(bed.Screw(1), bed.Board.StayScrews);
    }

    /// <summary>
    /// Both cases are mismatches: star screws with no star hole, and plain screws with three star
    /// holes. The colours agree, so only the kind of hole can keep the screw out and send it to the
    /// stash.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 3)]
    public void A_star_screw_fits_only_a_star_hole_and_a_plain_one_only_a_plain_hole(bool star, int starHoles)
    {
        var level = new LevelFixture()
            .Plate(AcrylType.square_3x3, CommonType.Yellow, 0f, 0f, 0, (-0.7f, 0.7f, CommonType.Red, star), (0.7f, 0.7f, CommonType.Red, star), (0f, -0.7f, CommonType.Red, star))
            .Box(CommonType.Red, 3, starHoles);
        using var bed = LevelBed.Playing(level.Text);
        bed.RunUntilPlayable();

        bed.TapScrew(1);
        bed.RunUntilSettled();

        Assert.Same(bed.Screw(1), ((StashBoard)bed.Board.StashBoard!).Slots[0].Screw);
        Assert.True(bed.Board.BoxController!.Peek!.BoxHoles.TrueForAll(hole => hole.IsEmptyBoxHole()));
    }

    [Fact]
    public void A_screw_under_a_plate_of_a_higher_layer_stays_put_while_one_beside_it_goes()
    {
        using var bed = LevelBed.Playing(Covered().Text);
        bed.RunUntilPlayable();

        // Screw 1 lies under the orange plate of layer 1, while screw 4 on the blue plate has
        // nothing above it. Only the second tap may move a screw.
        bed.TapScrew(1);
        bed.TapScrew(4);
        bed.RunUntilSettled();

        Assert.True(bed.Screw(1).Collision.IsHidden);
        Assert.Contains(bed.Screw(1), bed.Board.StayScrews);
        Assert.False(bed.Screw(4).Collision.IsHidden);
        Assert.DoesNotContain(bed.Screw(4), bed.Board.StayScrews);
    }

    [Fact]
    public void Five_screws_that_fit_no_box_fill_the_stash_and_the_level_fails_once_they_have_landed()
    {
        using var bed = LevelBed.Playing(Covered().Text);
        var failures = 0;
        GameEvents.OnGameFailed += () => failures++;
        bed.RunUntilPlayable();

        // With red in front, the greens 7 to 9 and the blues 4 and 5 fill the five slots. Screw 6
        // finds no room and must still be on the board at the end.
        foreach (var guid in new[] { 7, 8, 9, 4, 5, 6 })
        {
            bed.TapScrew(guid);
        }

        Assert.Equal(new LevelOutcome(false, GameFailType.StashFull), bed.RunUntilEnded());
        // Running on after the end gives a second failure event the chance to show up in the
        // count.
        bed.RunUntilSettled();
        Assert.Equal(1, failures);
        Assert.Contains(bed.Screw(6), bed.Board.StayScrews);
        Assert.Equal(GameFailType.StashFull, bed.Board.FailedProvider!.FailedType);
    }

    [Fact]
    public void A_double_tap_moves_a_screw_once()
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text);
        bed.RunUntilPlayable();
        var screw = bed.Screw(1);
        var camera = RequiredGameParts.MainCamera!;
        // The point is worked out before the first tap, as the screw leaves its place afterwards
        // and the second tap must land on the same spot.
        var point = camera.WorldToScreen(new Microsoft.Xna.Framework.Vector2(screw.Transform.Position.X, screw.Transform.Position.Y));

        bed.Host.Tap(point);
        bed.Host.RunFrames(2);
        bed.Host.Tap(point);
        bed.RunUntilSettled();

        var box = bed.Board.BoxController!.Peek!;
        Assert.Same(screw, box.BoxHoles[0].Peek());
        // An empty second hole and five free slots show that the second tap placed nothing
        // anywhere.
        Assert.True(box.BoxHoles[1].IsEmptyBoxHole());
        Assert.Equal(5, bed.Board.StashBoard!.GetEmptyStashCount());
    }

    [Fact]
    public void A_broken_level_text_is_refused_with_its_log_line_and_no_board_is_built()
    {
        // The text breaks off inside the ItemSet array, so it cannot be parsed as JSON.
        using var bed = LevelBed.Playing("""{ "Level": 1, "ItemSet": [ """);

        // A fixed number of frames is run, since no playable level will come to wait for.
        bed.Host.RunFrames(30);

        Assert.Null(GameController.Instance!.Board);
        Assert.Contains(bed.Log.Messages(Serilog.Events.LogEventLevel.Error), line => line.StartsWith("Can't deserialized level : ", StringComparison.Ordinal));
        Assert.Equal(LevelOutcome.None, bed.Outcome);
    }

    /// <summary>
    /// The first list sends blues and greens to the stash while red is in front; the second takes
    /// the greens first and then the reds their plate covered.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 7, 5, 8, 6, 9 })]
    [InlineData(new[] { 7, 8, 9, 1, 2, 3, 4, 5, 6 })]
    public void The_same_taps_give_the_same_end_on_the_same_frame_twice(int[] taps)
    {
        (int, long, LevelOutcome) Play()
        {
            using var bed = LevelBed.Playing(Covered().Text);
            var toPlayable = bed.RunUntilPlayable();
            var start = bed.Host.Loop.Time.FrameCount;
            foreach (var guid in taps)
            {
                bed.TapScrew(guid);
            }
            var outcome = bed.RunUntilEnded();
            // Frames are counted from the moment the level takes taps, so loading and play are
            // compared separately. The bed is disposed on return, before the second run opens its
            // own.
            return (toPlayable, bed.Host.Loop.Time.FrameCount - start, outcome);
        }

        Assert.Equal(Play(), Play());
    }
}
