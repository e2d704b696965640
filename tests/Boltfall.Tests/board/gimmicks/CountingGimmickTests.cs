namespace Boltfall.Tests.board.gimmicks;

/// <summary>Ice, shutter and bomb on the real level scene, played through the touch input.</summary>
public sealed class CountingGimmickTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Ice_holds_its_screw_until_as_many_moves_as_its_count_have_cracked_it(int count)
    {
        using var bed = LevelBed.Playing(GimmickLevels.Ice(count).Text);
        bed.RunUntilPlayable();
        var ice = (GimmickIce)bed.Screw(6).GetGimmick(GimmickType.Ice)!;
        var view = (GimmickIceBehavior)ice.Behavior!;
        Assert.False(bed.Screw(6).CanTouchable());
        Assert.Equal(ScrewAnimationState.IdleNo, bed.Screw(6).AnimationController.State);

        for (var move = 1; move < count; move++)
        {
            bed.TapScrew(move);
            Assert.Equal(move, view.Stage);
            Assert.False(bed.Screw(6).CanTouchable());
        }
        bed.TapScrew(count);

        Assert.False(bed.Screw(6).HasGimmick(GimmickType.Ice));
        Assert.True(bed.Screw(6).CanTouchable());
        Assert.Equal(ScrewAnimationState.IdleYes, bed.Screw(6).AnimationController.State);
    }

    [Fact]
    public void Ice_under_a_higher_plate_does_not_crack_and_cracks_from_the_first_move_after_it_is_uncovered()
    {
        var level = new LevelFixture()
            .Plate(AcrylType.square_3x3, CommonType.Sky, 0f, 0f, 0, (0f, 0f, CommonType.Red, false), (1.05f, 1.05f, CommonType.Red, false))
            .Plate(AcrylType.square_3x3, CommonType.Pink, 0f, 0f, 1, (-1.05f, -1.05f, CommonType.Blue, false), (1.05f, -1.05f, CommonType.Blue, false))
            .Plate(AcrylType.square_3x3, CommonType.Green, 3.4f, 0f, 0, (3.4f, 0f, CommonType.Blue, false))
            .Box(CommonType.Blue, 3).Box(CommonType.Red, 2)
            .Gimmick(1, new GimmickDataIce { Type = GimmickType.Ice, Count = 3 });
        using var bed = LevelBed.Playing(level.Text);
        bed.RunUntilPlayable();
        var ice = (GimmickIce)bed.Screw(1).GetGimmick(GimmickType.Ice)!;

        bed.TapScrew(3);
        bed.Host.RunFrames(2);
        Assert.Equal(3, ice.IcedCount);

        bed.TapScrew(4);
        bed.Host.RunUntil(() => !bed.Screw(1).Collision.IsHidden, 600, "the top plate to fall");
        bed.TapScrew(5);
        Assert.Equal(2, ice.IcedCount);
    }

    [Fact]
    public void A_shutter_opens_and_shuts_with_each_move_and_lets_its_screw_go_only_while_open()
    {
        using var bed = LevelBed.Playing(GimmickLevels.Shutter().Text);
        bed.RunUntilPlayable();
        var shutter = (GimmickShutter)bed.Screw(4).GetGimmick(GimmickType.Shutter)!;

        bed.TapScrew(4);
        Assert.Contains(bed.Screw(4), bed.Board.StayScrews);

        bed.TapScrew(1);
        Assert.False(shutter.IsShutdown);
        bed.TapScrew(2);
        Assert.True(shutter.IsShutdown);
        bed.TapScrew(3);
        Assert.False(shutter.IsShutdown);

        var view = (GimmickShutterBehavior)shutter.Behavior!;
        bed.TapScrew(4);
        bed.RunUntilSettled();
        Assert.False(bed.Screw(4).HasGimmick(GimmickType.Shutter));
        Assert.DoesNotContain(bed.Screw(4), bed.Board.StayScrews);
        Assert.True(view.IsClean);
    }

    [Fact]
    public void A_tap_in_the_frame_after_the_move_that_opened_the_shutter_is_accepted_while_the_door_still_slides()
    {
        using var bed = LevelBed.Playing(GimmickLevels.Shutter().Text);
        bed.RunUntilPlayable();
        var door = ((GimmickShutterBehavior)bed.Screw(4).GetGimmick(GimmickType.Shutter)!.Behavior!).Shutter!.Transform;

        bed.TapScrew(1);
        Assert.True(door.LocalPosition.Y < GimmickShutterBehavior.TargetY);
        bed.TapScrew(4);

        Assert.False(bed.Screw(4).HasGimmick(GimmickType.Shutter));
    }

    [Fact]
    public void A_bomb_warns_at_one_and_at_zero_fails_the_level_when_its_blast_has_ended()
    {
        using var bed = LevelBed.Playing(GimmickLevels.Bomb(2).Text);
        var failures = 0;
        GameEvents.OnGameFailed += () => failures++;
        bed.RunUntilPlayable();
        var view = (GimmickBombBehavior)bed.Screw(6).GetGimmick(GimmickType.Bomb)!.Behavior!;
        Assert.Equal("2", view.TextCount!.Text);

        bed.TapScrew(1);
        Assert.Equal(ScrewAnimationState.BombImpend, bed.Screw(6).AnimationController.State);
        Assert.Equal("1", view.TextCount.Text);
        Assert.Equal(new GimmickBombSettingSO().WarningColor, view.TextCount.Color);

        bed.TapScrew(2);
        Assert.True(GameController.FailCtr!.IsGameFailed);
        Assert.Equal(0, failures);
        Assert.Equal(GimmickType.Bomb, bed.Board.FailedProvider!.FailedGimmickType);
        Assert.Equal([6], bed.Board.FailedProvider.Screws.Select(screw => screw.Data.Guid));

        Assert.Equal(new LevelOutcome(false, GameFailType.Bomb), bed.RunUntilEnded());
        bed.Host.RunFrames(200);
        Assert.Equal(1, failures);
    }

    [Fact]
    public void Two_bombs_reaching_zero_on_one_move_announce_the_failure_once_and_both_join_the_record()
    {
        var level = GimmickLevels.Bomb(1).Gimmick(5, new GimmickDataBomb { Type = GimmickType.Bomb, Count = 1 });
        using var bed = LevelBed.Playing(level.Text);
        var failures = 0;
        GameEvents.OnGameFailed += () => failures++;
        bed.RunUntilPlayable();

        bed.TapScrew(1);
        bed.Host.RunFrames(240);

        Assert.Equal(1, failures);
        Assert.Equal([5, 6], bed.Board.FailedProvider!.Screws.Select(screw => screw.Data.Guid).Order());
    }

    [Theory]
    [InlineData(4)]
    [InlineData(1)]
    public void A_bomb_whose_own_screw_is_taken_is_defused_and_its_view_drops_away(int count)
    {
        var level = LevelFixture.TwoColours().Gimmick(1, new GimmickDataBomb { Type = GimmickType.Bomb, Count = count });
        using var bed = LevelBed.Playing(level.Text);
        bed.RunUntilPlayable();
        var view = (GimmickBombBehavior)bed.Screw(1).GetGimmick(GimmickType.Bomb)!.Behavior!;

        bed.TapScrew(1);
        bed.Host.RunFrames(30);

        Assert.False(bed.Screw(1).HasGimmick(GimmickType.Bomb));
        Assert.False(GameController.FailCtr!.IsGameFailed);
        Assert.True(view.IsClean);
        Assert.Equal(Boltfall.Engine.Physics.RigidbodyType.Dynamic, view.RBody!.BodyType);
        bed.Host.RunFrames(200);
        Assert.True(view.IsDestroyed);
    }

    [Theory]
    [InlineData(GimmickType.Ice)]
    [InlineData(GimmickType.Shutter)]
    [InlineData(GimmickType.Bomb)]
    public void Two_moves_in_one_frame_count_once(GimmickType kind)
    {
        GimmickData record = kind switch
        {
            GimmickType.Ice => new GimmickDataIce { Type = kind, Count = 3 },
            GimmickType.Shutter => new GimmickDataShutter { Type = kind },
            _ => new GimmickDataBomb { Type = kind, Count = 3 },
        };
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Gimmick(6, record).Text);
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
        bed.Host.RunFrames(1);
        Move();

        var reactions = gimmick switch
        {
            GimmickIce ice => 3 - ice.IcedCount,
            GimmickShutter shutter => shutter.IsShutdown ? 2 : 1,
            GimmickBomb bomb => 3 - bomb.BombCount,
            _ => -1,
        };
        Assert.Equal(2, reactions);
    }

    [Theory]
    [InlineData(GimmickType.Ice, "Can't converted. Gimmick Ice")]
    [InlineData(GimmickType.Shutter, "Can't converted. Gimmick Shutter")]
    [InlineData(GimmickType.Bomb, "Can't converted. Gimmick Bomb")]
    public void A_record_of_the_wrong_class_is_reported_and_never_holds_its_screw(GimmickType kind, string line)
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Gimmick(4, new GimmickData { Type = kind }).Text);
        bed.RunUntilPlayable();

        Assert.Contains(line, bed.Log.Messages(Serilog.Events.LogEventLevel.Error));
        Assert.True(bed.Screw(4).CanTouchable());
    }
}
