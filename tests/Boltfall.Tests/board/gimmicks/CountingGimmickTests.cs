/*
 * Plays levels with one or two counting gimmicks by tapping other screws and compares the
 * gimmick's state, its view and the screw's animation after each move. A move is a screw leaving
 * for a box or the stash, announced by a ScrewMovementEvent; a refused tap is not one. Ice and
 * bombs use up a count, while a shutter flips between shut and open. The later tests cover rules
 * the three kinds share: covered screws ignore moves, a rope pair is one move, and a record of the
 * wrong class is reported. GimmickLevels.Reactions gives these tests one number to compare for
 * each kind.
 */
using Boltfall.Testing;
namespace Boltfall.Tests.board.gimmicks;

/// <summary>Ice, shutter and bomb on the real level scene, played through the touch input.</summary>
public sealed class CountingGimmickTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void Ice_holds_its_screw_until_as_many_moves_as_its_count_have_cracked_it(int count)
    {
        // Above three the blue screws beside the ice make the extra moves; the pictures stop at the third crack.
        var level = GimmickLevels.Ice(count);
        using var bed = LevelBed.Playing(level.Text);
        bed.RunUntilPlayable();
        var ice = (GimmickIce)bed.Screw(6).GetGimmick(GimmickType.Ice)!;
        var view = (GimmickIceBehavior)ice.Behavior!;
        Assert.False(bed.Screw(6).CanTouchable());
        Assert.Equal(ScrewAnimationState.IdleNo, bed.Screw(6).AnimationController.State);

        // Stops one move short of the count, so the tap after the loop is the one that frees the
        // screw. With a count of 1 the loop does not run and the first tap does it.
        for (var move = 1; move < count; move++)
        {
            bed.TapScrew(move);
            // A count of 5 shows stages 1, 2, 3 and 3 here, then the fifth move removes the ice.
            Assert.Equal(Math.Min(move, GimmickIceBehavior.StageCount), view.Stage);
            Assert.False(bed.Screw(6).CanTouchable());
        }
        bed.TapScrew(count);

        Assert.False(bed.Screw(6).HasGimmick(GimmickType.Ice));
        Assert.True(bed.Screw(6).CanTouchable());
        Assert.Equal(ScrewAnimationState.IdleYes, bed.Screw(6).AnimationController.State);
        Assert.True(view.IceRenderer!.IsDestroyed);
    }

    [Fact]
    public void Each_crack_shatters_one_piece_of_the_ice_and_the_fragments_fade_out_after_the_ice_is_gone()
    {
        using var bed = LevelBed.Playing(GimmickLevels.Ice(3).Text);
        bed.RunUntilPlayable();
        var view = (GimmickIceBehavior)bed.Screw(6).GetGimmick(GimmickType.Ice)!.Behavior!;
        var pieces = new[] { view.Piece01!, view.Piece02!, view.Piece03! };
        var fragments = new List<int>();

        for (var move = 1; move <= 3; move++)
        {
            bed.TapScrew(move);
            Assert.True(pieces[move - 1].IsDestroyed);
            // After the third move this slice is empty, and Assert.All passes on an empty list.
            Assert.All(pieces[move..], piece => Assert.False(piece.IsDestroyed));
            fragments.Add(view.FragmentRoot!.Node.Children.Count);
        }

        Assert.All(fragments, count => Assert.True(count > 0));
        // The root still holds fragments of earlier cracks when the third one adds its own, so the
        // number grows from the first crack to the last.
        Assert.True(fragments[2] > fragments[0]);
        bed.Host.RunFrames(60);
        Assert.Empty(view.FragmentRoot!.Node.Children);
    }

    /// <summary>
    /// An even number of moves leaves the shutter as it started and an odd number reverses it: shut
    /// with 3 moves goes open, shut, open.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(true, 1, false)]
    [InlineData(true, 2, true)]
    [InlineData(true, 3, false)]
    [InlineData(false, 0, false)]
    [InlineData(false, 1, true)]
    [InlineData(false, 2, false)]
    public void A_shutter_flips_with_each_move_and_its_own_screw_leaves_only_while_it_is_open(bool startsShut, int moves, bool shut)
    {
        using var bed = LevelBed.Playing(GimmickLevels.Shutter(startsShut).Text);
        bed.RunUntilPlayable();
        var shutter = (GimmickShutter)bed.Screw(4).GetGimmick(GimmickType.Shutter)!;
        var view = (GimmickShutterBehavior)shutter.Behavior!;
        for (var move = 1; move <= moves; move++)
        {
            bed.TapScrew(move);
        }
        Assert.Equal(shut, shutter.IsShutdown);
        Assert.Equal(!shut, bed.Screw(4).CanTouchable());
        // Whether the screw can be touched changes with the move itself, but the door takes time
        // to slide, so its position is checked half a second later.
        bed.Host.RunFrames(30);
        Assert.Equal(shut ? GimmickShutterBehavior.TargetYZero : GimmickShutterBehavior.TargetY, view.Shutter!.Transform.LocalPosition.Y, 3);

        // Taken before the tap, because an accepted tap takes the screw off the board and the
        // checks below still need it.
        var own = bed.Screw(4);
        bed.TapScrew(4);
        bed.RunUntilSettled();

        // A refused tap is no move: a shut shutter stays shut on a screw that stays.
        Assert.Equal(shut, own.HasGimmick(GimmickType.Shutter));
        Assert.Equal(shut, bed.Board.StayScrews.Contains(own));
        Assert.Equal(!shut, view.IsClean);
        if (shut)
        {
            // Had the refused tap been heard as a move, the shutter would have flipped open.
            Assert.True(shutter.IsShutdown);
        }
    }

    [Fact]
    public void A_tap_in_the_frame_after_the_move_that_opened_the_shutter_is_accepted_while_the_door_still_slides()
    {
        using var bed = LevelBed.Playing(GimmickLevels.Shutter().Text);
        bed.RunUntilPlayable();
        var door = ((GimmickShutterBehavior)bed.Screw(4).GetGimmick(GimmickType.Shutter)!.Behavior!).Shutter!.Transform;

        bed.TapScrew(1);
        // Proves the door has not reached its open position yet, so the next tap is accepted on
        // the shutter's state and not on its picture.
        Assert.True(door.LocalPosition.Y < GimmickShutterBehavior.TargetY);
        bed.TapScrew(4);

        Assert.False(bed.Screw(4).HasGimmick(GimmickType.Shutter));
    }

    /// <summary>
    /// The text shows count minus moves, and the warning colour comes on at 1 and stays at 0. Four
    /// with one move gives 3 and no warning; two with two moves gives 0 and an explosion.
    /// </summary>
    [Theory]
    [InlineData(4, 1, "3", false)]
    [InlineData(4, 3, "1", true)]
    [InlineData(2, 1, "1", true)]
    [InlineData(2, 2, "0", true)]
    [InlineData(1, 1, "0", true)]
    public void A_bomb_counts_down_with_each_move_warns_at_one_and_explodes_at_zero(int count, int moves, string shown, bool warning)
    {
        using var bed = LevelBed.Playing(GimmickLevels.Bomb(count).Text);
        bed.RunUntilPlayable();
        var bomb = (GimmickBomb)bed.Screw(6).GetGimmick(GimmickType.Bomb)!;
        var view = (GimmickBombBehavior)bomb.Behavior!;
        Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), view.TextCount!.Text);

        for (var move = 1; move <= moves; move++)
        {
            bed.TapScrew(move);
        }

        var exploded = moves >= count;
        Assert.Equal(shown, view.TextCount.Text);
        Assert.Equal(warning, view.TextCount.Color == new GimmickBombSettingSO().WarningColor);
        Assert.Equal(exploded, bomb.IsExploded);
        Assert.Equal(exploded, GameController.FailCtr!.IsGameFailed);
        Assert.Equal(!exploded, view.BombSprite!.Node.ActiveSelf);
        // An exploded bomb leaves its screw in IdleNo, one move left gives BombImpend, and more
        // than one gives IdleYes: 4 - 3 = 1 is impending, 4 - 1 = 3 is idle.
        var state = exploded ? ScrewAnimationState.IdleNo : count - moves == 1 ? ScrewAnimationState.BombImpend : ScrewAnimationState.IdleYes;
        Assert.Equal(state, bed.Screw(6).AnimationController.State);
        if (exploded)
        {
            Assert.Equal((GimmickType.Bomb, GameFailType.Bomb), (bed.Board.FailedProvider!.FailedGimmickType, bed.Board.FailedProvider.FailedType));
            Assert.Equal([6], bed.Board.FailedProvider.Screws.Select(screw => screw.Data.Guid));
        }
    }

    [Fact]
    public void A_bomb_fails_the_level_with_its_kind_once_its_blast_has_ended_and_an_exploded_bomb_counts_no_more()
    {
        using var bed = LevelBed.Playing(GimmickLevels.Bomb(2).Text);
        var failures = 0;
        GameEvents.OnGameFailed += () => failures++;
        bed.RunUntilPlayable();
        var bomb = (GimmickBomb)bed.Screw(6).GetGimmick(GimmickType.Bomb)!;

        bed.TapScrew(1);
        bed.TapScrew(2);
        Assert.True(GameController.FailCtr!.IsGameFailed);
        Assert.Equal(0, failures);
        // Runs to 8 frames before the end of the blast. The level is already marked as failed, but
        // the event must wait; the 30 frames allowed next cover the rest.
        bed.Host.RunFrames((int)(GimmickBombBehavior.ExplodeDuration * 60f) - 8);
        Assert.Equal(0, failures);

        Assert.Equal(new LevelOutcome(false, GameFailType.Bomb), bed.RunUntilEnded(30));
        Assert.Equal(1, failures);
        bed.Host.Loop.Enter(() =>
        {
            // Announces a move without tapping, since the level has already ended. If the exploded
            // bomb still listened, its count would drop below zero or a second failure would
            // follow.
            LogicEventHub.Instance!.Publish(new ScrewMovementEvent((ScrewModelView)bed.Screw(3)));
            return 0;
        });
        bed.Host.RunFrames(200);
        Assert.Equal((0, 1), (bomb.BombCount, failures));
    }

    /// <summary>
    /// The count of 1 is the sharp case: the screw's own departure is a move that would bring the
    /// bomb to zero, so the defusal has to come before the count.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(1)]
    public void A_bomb_whose_own_screw_is_taken_is_defused_at_once(int count)
    {
        var level = LevelFixture.TwoColours().Gimmick(1, GimmickLevels.Record(GimmickType.Bomb, count));
        using var bed = LevelBed.Playing(level.Text);
        bed.RunUntilPlayable();
        var view = (GimmickBombBehavior)bed.Screw(1).GetGimmick(GimmickType.Bomb)!.Behavior!;

        bed.TapScrew(1);

        Assert.False(bed.Screw(1).HasGimmick(GimmickType.Bomb));
        Assert.False(GameController.FailCtr!.IsGameFailed);
        Assert.True(view.IsClean);
        Assert.False(view.BombFire!.Node.ActiveSelf);
    }

    [Fact]
    public void After_a_continue_a_second_bomb_fails_the_level_again_with_a_fresh_record_of_its_own()
    {
        // The first move sets off the bomb on screw 5 and takes the one on screw 6 from 3 to 2.
        // After the continue, the second move leaves it at 1 and the third sets it off.
        var level = LevelFixture.TwoColours()
            .Gimmick(5, GimmickLevels.Record(GimmickType.Bomb, 1))
            .Gimmick(6, GimmickLevels.Record(GimmickType.Bomb, 3));
        using var bed = LevelBed.Playing(level.Text);
        var failures = 0;
        GameEvents.OnGameFailed += () => failures++;
        bed.RunUntilPlayable();
        bed.TapScrew(1);
        bed.RunUntilEnded();
        var first = bed.Board.FailedProvider!;
        Assert.Equal([5], first.Screws.Select(screw => screw.Data.Guid));

        // What the continue screen does after a gimmick failure: the kind that failed leaves the screws it held.
        foreach (var screw in first.Screws)
        {
            screw.RemoveGimmick(first.FailedGimmickType, true);
        }
        GameEvents.OnGameContinued();
        bed.TapScrew(2);
        Assert.False(GameController.FailCtr!.IsGameFailed);
        bed.TapScrew(3);
        bed.Host.RunFrames(60);

        Assert.Equal(2, failures);
        var second = bed.Board.FailedProvider!;
        // A reused record would still name screw 5 or list both screws, so the new failure must
        // have an object of its own.
        Assert.NotSame(first, second);
        Assert.Equal((GimmickType.Bomb, GameFailType.Bomb), (second.FailedGimmickType, second.FailedType));
        Assert.Equal([6], second.Screws.Select(screw => screw.Data.Guid));
    }

    [Theory]
    [InlineData(GimmickType.Ice)]
    [InlineData(GimmickType.Shutter)]
    [InlineData(GimmickType.Bomb)]
    public void Moves_made_while_the_screw_is_covered_do_not_count_and_counting_goes_on_once_it_is_uncovered(GimmickType kind)
    {
        // Screw 1 lies under the pink plate of screws 3 and 4 until both have gone.
        var level = new LevelFixture()
            .Plate(AcrylType.square_3x3, CommonType.Sky, 0f, 0f, 0, (0f, 0f, CommonType.Red, false), (1.05f, 1.05f, CommonType.Red, false))
            .Plate(AcrylType.square_3x3, CommonType.Pink, 0f, 0f, 1, (-1.05f, -1.05f, CommonType.Blue, false), (1.05f, -1.05f, CommonType.Blue, false))
            .Plate(AcrylType.square_3x3, CommonType.Green, 3.4f, 0f, 0, (3.4f, 0f, CommonType.Blue, false))
            .Box(CommonType.Blue, 3).Box(CommonType.Red, 2)
            .Gimmick(1, GimmickLevels.Record(kind, 3));
        // Screw 5 sits on a plate off to the side, so it can be tapped whatever happens to the
        // pink plate, and its move is the first that screw 1 may count.
        using var bed = LevelBed.Playing(level.Text);
        bed.RunUntilPlayable();
        var gimmick = bed.Screw(1).GetGimmick(kind)!;

        bed.TapScrew(3);
        bed.TapScrew(4);
        // The move of screw 4 does not count either: it removes the last screw of the pink plate,
        // but the plate still covers screw 1 until it has fallen.
        Assert.Equal(0, GimmickLevels.Reactions(gimmick, 3));
        bed.Host.RunUntil(() => !bed.Screw(1).Collision.IsHidden, 600, "the top plate to fall");
        bed.TapScrew(5);

        Assert.Equal(1, GimmickLevels.Reactions(gimmick, 3));
    }

    [Theory]
    [InlineData(GimmickType.Ice)]
    [InlineData(GimmickType.Shutter)]
    [InlineData(GimmickType.Bomb)]
    public void A_rope_pair_leaving_together_counts_as_one_move(GimmickType kind)
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Rope(1, 2).Gimmick(6, GimmickLevels.Record(kind, 3)).Text);
        bed.RunUntilPlayable();
        var gimmick = bed.Screw(6).GetGimmick(kind)!;
        var pair = new[] { bed.Screw(1), bed.Screw(2) };

        // One tap sends both roped screws off, and both are already assigned when the reaction is
        // counted. Counting each separately would give 2 for ice and bomb, and would flip the
        // shutter back to 0.
        bed.TapScrew(1);

        Assert.All(pair, screw => Assert.True(((ScrewModelView)screw).IsAssigned));
        Assert.Equal(1, GimmickLevels.Reactions(gimmick, 3));

        // The next frame's move counts again: a shutter flips back.
        bed.TapScrew(3);
        Assert.Equal(kind == GimmickType.Shutter ? 0 : 2, GimmickLevels.Reactions(gimmick, 3));
    }

    [Theory]
    [InlineData(GimmickType.Ice, "Can't converted. Gimmick Ice")]
    [InlineData(GimmickType.Shutter, "Can't converted. Gimmick Shutter")]
    [InlineData(GimmickType.Bomb, "Can't converted. Gimmick Bomb")]
    public void A_record_of_the_wrong_class_is_reported_and_never_holds_its_screw(GimmickType kind, string line)
    {
        // The record has the right Type but is the plain base class, so it lacks the kind's own
        // fields. The conversion fails with an error line, and the screw stays touchable even for
        // ice, which would otherwise hold it.
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Gimmick(4, new GimmickData { Type = kind }).Text);
        bed.RunUntilPlayable();

        Assert.Contains(line, bed.Log.Messages(Serilog.Events.LogEventLevel.Error));
        Assert.True(bed.Screw(4).CanTouchable());
    }
}
