using Boltfall.Testing;
using Microsoft.Xna.Framework;

namespace Boltfall.Tests.board.links;

/// <summary>A rope pair leaves together only when both are free and there is room for both; otherwise the tapped screw tugs.</summary>
public sealed class RopeTests
{
    /// <summary>Where a screw is: "board", "stash N", or "box" (given a hole, in a box still shown or one that has left).</summary>
    internal static string Place(LevelBed bed, int guid)
    {
        var screw = bed.Screw(guid);
        if (bed.Board.StayScrews.Contains(screw))
        {
            return "board";
        }
        var slots = ((StashBoard)bed.Board.StashBoard!).Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].Screw == screw)
            {
                return $"stash {i}";
            }
        }
        return "box";
    }

    /// <summary>
    /// Taps <paramref name="before"/> (each settled), then the rope screw <paramref name="tapped"/> tied to
    /// <paramref name="partner"/>, and reads where both went. ThreePlates: red 1-3, blue 4-6, green 7-9; boxes red, blue, green.
    /// </summary>
    [Theory]
    // Both free, one colour has the front box: that one goes in, the other to the first stash slot, partner or not.
    [InlineData(1, 4, new int[0], "box", "stash 0")]
    [InlineData(4, 1, new int[0], "stash 0", "box")]
    // One colour, room for both in the red box.
    [InlineData(1, 2, new int[0], "box", "box")]
    // One colour, one hole left: refused (the red box has two holes here, and 3 took one).
    [InlineData(1, 2, new[] { 3 }, "board", "board", 2)]
    // Neither colour has a current box: both to the stash, the partner first.
    [InlineData(4, 7, new int[0], "stash 1", "stash 0")]
    // ... but only while two slots are free: 4 of 5 taken, refused.
    [InlineData(5, 8, new[] { 4, 6, 7, 9 }, "board", "board")]
    // One colour fits, and the stash is full: refused.
    [InlineData(1, 4, new[] { 5, 6, 7, 8, 9 }, "board", "board")]
    // The red box's one hole is a star hole, which plain red 1 cannot take: both need the stash, so two free slots
    // send them there, and one is refused rather than sending the partner alone.
    [InlineData(1, 4, new[] { 5, 7, 8 }, "stash 4", "stash 3", 1, 1)]
    [InlineData(1, 4, new[] { 5, 7, 8, 9 }, "board", "board", 1, 1)]
    public void A_pair_leaves_together_only_when_there_is_room_for_both(int tapped, int partner, int[] before, string tappedPlace, string partnerPlace,
        int redHoles = 3, int redStarHoles = 0)
    {
        using var bed = LevelBed.Playing(LinkLevels.ThreePlates(redHoles, redStarHoles).Tie(tapped, partner).Text);
        bed.RunUntilPlayable();
        foreach (var guid in before)
        {
            bed.TapScrew(guid);
            bed.RunUntilSettled();
        }

        bed.TapScrew(tapped);
        bed.RunUntilSettled();

        Assert.Equal((tappedPlace, partnerPlace), (Place(bed, tapped), Place(bed, partner)));
    }

    [Theory]
    // Partner covered by the plate above it (green 7-9 lie over red 1-3).
    [InlineData(4, 1, false)]
    [InlineData(6, 3, false)]
    // Partner straight above and held: the screw may rise the whole pull height without pulling the rope taut.
    [InlineData(3, 2, true)]
    public void A_screw_whose_partner_cannot_come_rises_no_further_than_the_rope_allows_and_drops_back(int tapped, int partner, bool fullRise)
    {
        var level = BoardPlayTests.Covered().Tie(tapped, partner);
        if (fullRise)
        {
            level = new LevelFixture()
                .Plate(AcrylType.sqaure_2x3, CommonType.White, 0f, 0f, 0, (0f, 1.3f, CommonType.Red, false), (0f, 0f, CommonType.Red, false), (0f, -1f, CommonType.Red, false))
                .Box(CommonType.Red).Tie(tapped, partner).Gimmick(partner, LinkLevels.Lock());
        }
        using var bed = LevelBed.Playing(level.Text);
        bed.RunUntilPlayable();
        var screw = bed.Screw(tapped);
        var start = screw.Transform.Position;
        var other = bed.Screw(partner).Transform.Position;
        var length = bed.Board.Logic.GimmickRelationController.GetRopeController(screw)!.NodeController.Distance;

        bed.TapScrew(tapped);
        var peak = start;
        bed.Host.RunUntil(() =>
        {
            if (screw.Transform.Position.Y > peak.Y)
            {
                peak = screw.Transform.Position;
            }
            return !screw.IsAnimationPlay;
        }, 300, "the tug to end");

        var rise = peak.Y - start.Y;
        Assert.InRange(rise, 0.2f, ScrewAnimationConfig.Movement.PullYOffset + 0.01f);
        Assert.True(Vector3.Distance(peak, other) <= length + 0.01f, $"rose {rise} with a rope of {length}");
        if (fullRise)
        {
            Assert.Equal(ScrewAnimationConfig.Movement.PullYOffset, rise, 0.05f);
        }
        Assert.True(Vector3.Distance(start, screw.Transform.Position) < 0.001f, $"ended at {screw.Transform.Position}, not {start}");
        Assert.Equal(("board", "board"), (Place(bed, tapped), Place(bed, partner)));
        Assert.False(screw.GetGimmick(GimmickType.Rope)!.IsAnimationCtrl);
    }

    [Theory]
    // The magnet takes the covered partner while the tug is up: the rope goes, and the tugging end's gimmick with it.
    [InlineData("rope goes")]
    // A plate swinging over the tugging screw and off it again: the cover's looks played on the way.
    [InlineData("covered")]
    [InlineData("uncovered")]
    public void A_tug_whose_screw_changes_its_look_on_the_way_still_drops_back_and_the_screw_then_leaves_on_a_tap(string change)
    {
        using var bed = LevelBed.Playing(BoardPlayTests.Covered().Tie(4, 1).Text);
        bed.RunUntilPlayable();
        var screw = (ScrewModelView)bed.Screw(4);
        var start = screw.Transform.Position;
        bed.TapScrew(4);
        bed.Host.RunUntil(() => screw.AnimationController.State == ScrewAnimationState.Put, 120, "the tug to reach its top");

        bed.Host.Loop.Enter(() =>
        {
            if (change == "rope goes")
            {
                bed.Board.Logic.ScrewProcessCtr.ProcessScrewMagnet(bed.Screw(1));
            }
            else
            {
                screw.Controller.Play(change == "covered" ? ScrewAnimationState.IdleNo : ScrewAnimationState.IdleYes);
            }
            return 0;
        });

        bed.Host.RunUntil(() => !screw.IsAnimationPlay, 300, "the tug to end");
        Assert.True(Vector3.Distance(start, screw.Transform.Position) < 0.001f, $"ended at {screw.Transform.Position}, not {start}");
        Assert.Equal(ScrewAnimationState.IdleYes, screw.AnimationController.State);
        if (change == "rope goes")
        {
            bed.RunUntilSettled();
            bed.TapScrew(4);
            bed.RunUntilSettled();
            Assert.Equal("stash 0", Place(bed, 4));
        }
    }

    [Fact]
    public void A_pair_freed_by_uncovering_the_partner_then_leaves_together()
    {
        using var bed = LevelBed.Playing(BoardPlayTests.Covered().Tie(4, 1).Text);
        bed.RunUntilPlayable();
        bed.TapScrew(4);
        bed.RunUntilSettled();
        foreach (var guid in new[] { 7, 8, 9 })
        {
            bed.TapScrew(guid);
        }
        bed.Host.RunUntil(() => !bed.Screw(1).Collision.IsHidden, 600, "the covering plate to fall");

        bed.TapScrew(4);
        bed.RunUntilSettled();

        Assert.Equal(("stash 3", "box"), (Place(bed, 4), Place(bed, 1)));
    }

    [Fact]
    public void A_second_tap_on_either_screw_of_a_leaving_pair_sends_nothing_more()
    {
        using var bed = LevelBed.Playing(LinkLevels.ThreePlates().Tie(1, 2).Text);
        bed.RunUntilPlayable();
        var camera = RequiredGameParts.MainCamera!;
        Vector2 At(int guid) => camera.WorldToScreen(new Vector2(bed.Screw(guid).Transform.Position.X, bed.Screw(guid).Transform.Position.Y));

        bed.Host.Tap(At(1));
        bed.Host.RunFrames(2);
        bed.Host.Tap(At(2));
        bed.Host.RunFrames(2);
        bed.Host.Tap(At(1));
        bed.RunUntilSettled();

        var holes = bed.Board.BoxController!.Peek!.BoxHoles;
        Assert.Equal([2, 1], holes.Take(2).Select(hole => hole.Peek()!.Data.Guid));
        Assert.True(holes[2].IsEmptyBoxHole());
        Assert.Equal(5, bed.Board.StashBoard!.GetEmptyStashCount());
    }

    [Fact]
    public void A_screw_tied_to_one_that_is_flying_is_refused_and_is_free_once_that_one_has_landed()
    {
        // 2 is tied to both 1 and 3: tapping 3 takes 2 along and leaves 1 tied to a screw in the air.
        var level = LinkLevels.ThreePlates().Gimmick(1, LinkLevels.Rope(2)).Gimmick(2, LinkLevels.Rope(1)).Tie(2, 3);
        using var bed = LevelBed.Playing(level.Text);
        bed.RunUntilPlayable();

        bed.TapScrew(3);
        bed.TapScrew(1);
        Assert.Equal("board", Place(bed, 1));
        Assert.True(bed.Screw(1).HasGimmick(GimmickType.Rope));

        bed.RunUntilSettled();
        Assert.False(bed.Screw(1).HasGimmick(GimmickType.Rope));
        bed.TapScrew(1);
        bed.RunUntilSettled();
        Assert.Equal(["box", "box", "box"], new[] { 1, 2, 3 }.Select(guid => Place(bed, guid)));
    }

    [Fact]
    public void A_rope_record_that_nothing_ties_back_refuses_the_level_instead_of_holding_its_screw()
    {
        // 1 names 2, but 2 carries no rope: played, 1 would wait on a partner that never comes along.
        var text = LinkLevels.ThreePlates().Gimmick(1, LinkLevels.Rope(2)).Text;

        Assert.Throws<Newtonsoft.Json.JsonSerializationException>(() => LevelText.Parse(text));
    }

    [Fact]
    public void Two_screws_tied_both_ways_get_one_rope_from_the_first_built_to_the_other()
    {
        using var bed = LevelBed.Playing(LinkLevels.ThreePlates().Tie(5, 2).Text);
        bed.RunUntilPlayable();
        var relations = bed.Board.Logic.GimmickRelationController;

        var rope = relations.GetRopeController(bed.Screw(2))!;

        Assert.Same(rope, relations.GetRopeController(bed.Screw(5)));
        Assert.Same(bed.Screw(2).GetGimmick(GimmickType.Rope)!.Behavior!.Node, rope.NodeController.Nodes[0]);
        Assert.Same(bed.Screw(5).GetGimmick(GimmickType.Rope)!.Behavior!.Node, rope.NodeController.Nodes[^1]);
        Assert.Single(bed.Host.Loop.Scenes.ActiveScene!.Roots.SelectMany(root => root.GetComponentsInChildren<GimmickRopeController>()));
        Assert.Null(relations.GetRopeController(bed.Screw(1)));
        Assert.True(relations.IsChainRootTouchable(1));
    }
}
