using Boltfall.Engine.Physics;
using Boltfall.Testing;

namespace Boltfall.Tests.board.gimmicks;

/// <summary>What every gimmick shares: the order it hears moves in, one reaction a frame, its removal and its view's fall.</summary>
public sealed class GimmickFrameworkTests
{
    private const int FramesPerSecond = 60;

    [Fact]
    public void Gimmicks_hear_a_move_in_the_order_the_board_made_them_and_two_bombs_at_zero_fail_the_level_once()
    {
        // The blue plate is built first, so the bomb on screw 5 goes off before the one on screw 2.
        var level = LevelFixture.TwoColours()
            .Gimmick(2, GimmickLevels.Record(GimmickType.Bomb, 1))
            .Gimmick(5, GimmickLevels.Record(GimmickType.Bomb, 1));
        using var bed = LevelBed.Playing(level.WithSetsReversed());
        var failures = 0;
        GameEvents.OnGameFailed += () => failures++;
        bed.RunUntilPlayable();

        bed.TapScrew(1);
        bed.Host.RunFrames(4 * FramesPerSecond);

        Assert.Equal(1, failures);
        Assert.Equal([5, 2], bed.Board.FailedProvider!.Screws.Select(screw => screw.Data.Guid));
    }

    [Theory]
    [InlineData(GimmickType.Ice)]
    [InlineData(GimmickType.Shutter)]
    [InlineData(GimmickType.Bomb)]
    public void Two_moves_in_one_frame_count_once_and_the_next_frame_counts_again(GimmickType kind)
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Gimmick(6, GimmickLevels.Record(kind, 3)).Text);
        bed.RunUntilPlayable();
        var gimmick = bed.Screw(6).GetGimmick(kind)!;
        var moved = (ScrewModelView)bed.Screw(1);

        // Published on the frame loop, as the box and the stash do.
        void Move() => bed.Host.Loop.Enter(() =>
        {
            LogicEventHub.Instance!.Publish(new ScrewMovementEvent(moved));
            return 0;
        });
        Move();
        Move();
        Assert.Equal(1, GimmickLevels.Reactions(gimmick, 3));
        bed.Host.RunFrames(1);
        Move();

        Assert.Equal(kind == GimmickType.Shutter ? 0 : 2, GimmickLevels.Reactions(gimmick, 3));
    }

    public enum Removal
    {
        /// <summary>The ice's own rule: its count used up.</summary>
        OwnRule,

        /// <summary>The continue after a gimmick failure: the kind leaves the screw with the after-removal step.</summary>
        Continue,

        /// <summary>Every gimmick but the star at once, without a removal notice.</summary>
        AllButStar,
    }

    [Theory]
    [InlineData(GimmickType.Ice, Removal.OwnRule)]
    [InlineData(GimmickType.Ice, Removal.Continue)]
    [InlineData(GimmickType.Ice, Removal.AllButStar)]
    [InlineData(GimmickType.Shutter, Removal.Continue)]
    [InlineData(GimmickType.Shutter, Removal.AllButStar)]
    [InlineData(GimmickType.Bomb, Removal.Continue)]
    [InlineData(GimmickType.Bomb, Removal.AllButStar)]
    public void However_a_counting_gimmick_leaves_its_screw_the_screw_is_left_free_and_looking_free(GimmickType kind, Removal removal)
    {
        // One move on, each holds its screw or owns its animation: ice of two cracks still frozen, a shutter that
        // started open now shut, a bomb of two moves warning at one. A star rides on the same screw.
        GimmickData record = kind == GimmickType.Shutter
            ? new GimmickDataShutter { Type = kind, IsShutdown = false }
            : GimmickLevels.Record(kind, 2);
        var level = LevelFixture.TwoColours().Gimmick(6, new GimmickData { Type = GimmickType.Star }).Gimmick(6, record);
        using var bed = LevelBed.Playing(level.Text);
        bed.RunUntilPlayable();
        var screw = bed.Screw(6);
        var gimmick = screw.GetGimmick(kind)!;
        var view = gimmick.Behavior!;
        bed.TapScrew(1);
        Assert.True(!screw.CanTouchable() || screw.Gimmicks.Exists(g => g.IsAnimationCtrl));

        switch (removal)
        {
            case Removal.OwnRule:
                bed.TapScrew(2);
                break;
            case Removal.Continue:
                screw.RemoveGimmick(kind, true);
                break;
            default:
                screw.RemoveGimmickAllWithoutStar();
                break;
        }

        Assert.False(screw.HasGimmick(kind));
        Assert.Equal([GimmickType.Star], screw.Gimmicks.Select(g => g.Type));
        Assert.True(screw.CanTouchable());
        Assert.DoesNotContain(screw.Gimmicks, g => g.IsAnimationCtrl);
        Assert.Equal(ScrewAnimationState.IdleYes, screw.AnimationController.State);
        Assert.True(view is GimmickIceBehavior ice ? ice.IceRenderer!.IsDestroyed : view.IsClean);

        // Gone for good: it hears no more moves.
        bed.TapScrew(3);
        bed.Host.RunFrames(3 * FramesPerSecond);
        Assert.False(GameController.FailCtr!.IsGameFailed);
        Assert.Equal(ScrewAnimationState.IdleYes, screw.AnimationController.State);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Removing_one_end_of_a_rope_takes_the_other_end_along_once(bool byLanding)
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Rope(1, 2).Text);
        bed.RunUntilPlayable();
        var ends = new[] { bed.Screw(1), bed.Screw(2) };
        var removals = 0;
        foreach (var end in ends)
        {
            ((ScrewModelView)end).OnNotifyRemoveGimmick += () => removals++;
        }

        if (byLanding)
        {
            bed.TapScrew(1);
            bed.RunUntilSettled();
        }
        else
        {
            ends[0].RemoveGimmick(GimmickType.Rope, true);
        }

        Assert.All(ends, end => Assert.False(end.HasGimmick(GimmickType.Rope)));
        Assert.Equal(2, removals);
    }

    [Theory]
    [InlineData(GimmickType.Shutter)]
    [InlineData(GimmickType.Bomb)]
    public void A_removed_view_falls_off_in_the_board_physics_with_its_own_gravity_a_spin_and_a_push_then_goes(GimmickType kind)
    {
        // An open shutter on screw 1 leaves with its screw, a bomb on screw 1 is defused by it.
        GimmickData record = kind == GimmickType.Shutter
            ? new GimmickDataShutter { Type = kind, IsShutdown = false }
            : GimmickLevels.Record(kind, 4);
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Gimmick(1, record).Text);
        bed.RunUntilPlayable();
        var screw = bed.Screw(1);
        var view = (GimmickBehaviorPhysics)screw.GetGimmick(kind)!.Behavior!;
        var body = view.RBody!;
        var gravityScale = body.GravityScale;
        Assert.Equal(RigidbodyType.Kinematic, body.BodyType);

        bed.TapScrew(1);
        var start = view.Transform.Position;
        bed.Host.RunFrames(FramesPerSecond / 2);

        Assert.Same(((ScrewModelView)screw).ItemSet!.Transform.Node, view.Node.Parent);
        Assert.Equal(RigidbodyType.Dynamic, body.BodyType);
        Assert.Equal(gravityScale * GimmickBehaviorPhysics.FallGravityFactor, body.GravityScale);
        Assert.Same(bed.Board.Scene.Physics.AetherWorld, body.Body!.World);
        Assert.NotEqual(0f, body.AngularVelocity);
        Assert.NotEqual(0f, view.Transform.Rotation);
        Assert.True(Microsoft.Xna.Framework.Vector3.Distance(start, view.Transform.Position) > 1f, "the push and gravity carry it away");
        bed.Host.RunFrames(2 * FramesPerSecond);
        Assert.False(view.IsDestroyed);
        bed.Host.RunFrames(FramesPerSecond);
        Assert.True(view.IsDestroyed);
    }

    [Fact]
    public void A_view_dropped_while_its_plate_set_is_inactive_stays_where_it_is_and_still_goes_three_seconds_later()
    {
        using var bed = LevelBed.Playing(GimmickLevels.Bomb().Text);
        bed.RunUntilPlayable();
        var screw = bed.Screw(6);
        var view = (GimmickBehaviorPhysics)screw.GetGimmick(GimmickType.Bomb)!.Behavior!;
        var parent = view.Node.Parent;
        ((ScrewModelView)screw).ItemSet!.Transform.Node.SetActive(false);

        screw.RemoveGimmick(GimmickType.Bomb, false);
        bed.Host.RunFrames(FramesPerSecond);

        Assert.Same(parent, view.Node.Parent);
        Assert.Equal(RigidbodyType.Kinematic, view.RBody!.BodyType);
        bed.Host.RunFrames(3 * FramesPerSecond);
        Assert.True(view.IsDestroyed);
    }
}
