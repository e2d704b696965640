/*
 * Takes one end of a tie off by a chosen path and checks what becomes of the other end, for
 * chains, keys and ropes. Take turns the path into a call: a tap, a strip of the gimmicks or the
 * magnet's move. The tests then read the gimmicks left on the screws and, where needed, the
 * relation controller and the chain or rope objects. The tap path is left out where a root or a
 * lock goes first, since a held screw refuses it.
 */
using Boltfall.Testing;
namespace Boltfall.Tests.board.links;

/// <summary>
/// However a tying gimmick leaves its screw (its own rule, the strip that the continue uses, or the magnet), the
/// relations follow: no root, lock or partner stays held by a screw that has gone.
/// </summary>
public sealed class RemovalPathTests
{
    public enum Path
    {
        /// <summary>A tap on the screw, which moves by the rules.</summary>
        Rule,

        /// <summary>Every gimmick but the star taken off, the screw staying on the board.</summary>
        Strip,

        /// <summary>The magnet's road: taken off and moved without the rules' tests.</summary>
        Magnet,
    }

    /// <summary>
    /// Strip and magnet are called directly inside the host's loop, and so skip the touch test that
    /// a tap has to pass.
    /// </summary>
    private static void Take(LevelBed bed, int guid, Path path)
    {
        var screw = bed.Screw(guid);
        switch (path)
        {
            case Path.Rule:
                bed.TapScrew(guid);
                break;
            case Path.Strip:
                bed.Host.Loop.Enter(() =>
                {
                    screw.RemoveGimmickAllWithoutStar();
                    return 0;
                });
                break;
            default:
                bed.Host.Loop.Enter(() =>
                {
                    bed.Board.Logic.ScrewProcessCtr.ProcessScrewMagnet(screw);
                    return 0;
                });
                break;
        }
    }

    [Theory]
    [InlineData(Path.Rule)]
    [InlineData(Path.Strip)]
    [InlineData(Path.Magnet)]
    public void A_victim_that_goes_frees_its_root(Path path)
    {
        using var bed = LevelBed.Playing(LinkLevels.ThreePlates().Gimmick(9, LinkLevels.Root()).Gimmick(1, LinkLevels.Victim(9)).Text);
        bed.RunUntilPlayable();

        // Screw 1 is the root's only victim, so its loss frees the root at once, even on the strip
        // path where the screw itself stays on the board.
        Take(bed, 1, path);

        Assert.False(bed.Screw(9).HasGimmick(GimmickType.ChainRoot));
        Assert.True(bed.Board.Logic.GimmickRelationController.IsChainRootTouchable(9));
        bed.TapScrew(9);
        bed.RunUntilSettled();
        Assert.NotEqual("board", RopeTests.Place(bed, 9));
    }

    [Theory]
    [InlineData(Path.Strip)]
    [InlineData(Path.Magnet)]
    public void A_root_that_goes_first_drops_the_chains_of_its_victims(Path path)
    {
        using var bed = LevelBed.Playing(ChainTests.ThreeVictims().Text);
        bed.RunUntilPlayable();
        // Collected before the root goes, as the victims' gimmicks, through which ChainOf finds
        // the chains, must vanish with it.
        var chains = new[] { 1, 4, 8 }.Select(guid => ChainTests.ChainOf(bed, guid)).ToList();

        Take(bed, 9, path);

        Assert.Empty(bed.Board.Logic.GimmickRelationController.GetChainVictims(9));
        Assert.All(new[] { 1, 4, 8 }, guid => Assert.False(bed.Screw(guid).HasGimmick(GimmickType.ChainVictim)));
        Assert.All(chains, chain => Assert.DoesNotContain(bed.Screw(9).Transform.Node, chain.NodeController.Nodes.Select(node => node.Parent)));
    }

    [Theory]
    [InlineData(Path.Rule)]
    [InlineData(Path.Strip)]
    [InlineData(Path.Magnet)]
    public void A_key_that_goes_opens_its_lock_within_five_seconds(Path path)
    {
        using var bed = LevelBed.Playing(LinkLevels.ThreePlates().Gimmick(1, LinkLevels.Key(9)).Gimmick(9, LinkLevels.Lock()).Text);
        bed.RunUntilPlayable();

        Take(bed, 1, path);

        // The key needs frames to reach its lock, so the opening is awaited for up to 300 frames
        // instead of being read straight after Take.
        bed.Host.RunUntil(() => !bed.Screw(9).HasGimmick(GimmickType.Lock), 5 * 60, "the lock to open");
        Assert.True(bed.Screw(9).CanTouchable());
    }

    [Theory]
    [InlineData(Path.Strip)]
    [InlineData(Path.Magnet)]
    public void A_lock_that_goes_frees_its_screw_and_its_key_stays_put(Path path)
    {
        using var bed = LevelBed.Playing(LinkLevels.ThreePlates().Gimmick(1, LinkLevels.Key(9)).Gimmick(9, LinkLevels.Lock()).Text);
        bed.RunUntilPlayable();

        Take(bed, 9, path);
        bed.RunUntilSettled();

        Assert.False(bed.Screw(9).HasGimmick(GimmickType.Lock));
        Assert.True(bed.Screw(1).HasGimmick(GimmickType.Key));
    }

    /// <summary>
    /// Screw 1 is red and fits the open red box, while the box for its blue partner 5 has not come
    /// yet. A tap therefore sends 5 along to the stash, whereas strip and magnet only untie it and
    /// leave it on the board.
    /// </summary>
    [Theory]
    [InlineData(Path.Rule, "box", "stash 0")]
    [InlineData(Path.Strip, "board", "board")]
    [InlineData(Path.Magnet, "box", "board")]
    public void A_rope_end_that_goes_unties_its_partner_and_the_rope_falls_away(Path path, string place, string partnerPlace)
    {
        using var bed = LevelBed.Playing(LinkLevels.ThreePlates().Tie(1, 5).Text);
        bed.RunUntilPlayable();
        // Fetched through screw 1 while the tie still exists.
        var rope = bed.Board.Logic.GimmickRelationController.GetRopeController(bed.Screw(1))!;

        Take(bed, 1, path);
        bed.RunUntilSettled();

        Assert.Equal((place, partnerPlace), (RopeTests.Place(bed, 1), RopeTests.Place(bed, 5)));
        Assert.False(bed.Screw(1).HasGimmick(GimmickType.Rope));
        Assert.False(bed.Screw(5).HasGimmick(GimmickType.Rope));
        bed.Host.RunFrames(4 * 60);
        Assert.True(rope.IsDestroyed);
        if (partnerPlace == "board")
        {
            // The untied partner must be able to move alone; the blue box still waits behind the
            // red one, so it lands in the first stash hole.
            bed.TapScrew(5);
            bed.RunUntilSettled();
            Assert.Equal("stash 0", RopeTests.Place(bed, 5));
        }
    }

    [Fact]
    public void The_magnet_on_a_screw_already_on_its_way_sends_nothing_more()
    {
        using var bed = LevelBed.Playing(LinkLevels.ThreePlates().Text);
        bed.RunUntilPlayable();
        var ledger = new ScrewLedger(bed.Board);

        bed.TapScrew(4);
        // The test runs no frames between the tap and the magnet, so the second request meets a
        // screw that has only just set off.
        Take(bed, 4, Path.Magnet);
        bed.RunUntilSettled();

        ledger.Check();
        Assert.Equal("stash 0", RopeTests.Place(bed, 4));
        // Screw 4 fills one hole and leaves four empty; a second send could have used up another.
        Assert.Equal(4, bed.Board.StashBoard!.GetEmptyStashCount());
    }
}
