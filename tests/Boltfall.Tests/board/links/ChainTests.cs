/*
 * Plays a board where three screws are chained to screw 9 and takes them in different orders,
 * tapping the root before each one to show that it stays put. Each round compares the relation
 * controller's count of victims with the nodes left in the taken screw's chain, so both sides of
 * the link are checked together.
 */
using Boltfall.Testing;
namespace Boltfall.Tests.board.links;

/// <summary>A chain root can be taken only once every screw chained to it has gone, whatever their order.</summary>
public sealed class ChainTests
{
    /// <summary>ThreePlates with chains from 1, 4 and 8 to the root 9.</summary>
    internal static LevelFixture ThreeVictims() => LinkLevels.ThreePlates()
        .Gimmick(9, LinkLevels.Root()).Gimmick(1, LinkLevels.Victim(9)).Gimmick(4, LinkLevels.Victim(9)).Gimmick(8, LinkLevels.Victim(9));

    [Theory]
    [InlineData(1, 4, 8)]
    [InlineData(8, 4, 1)]
    [InlineData(4, 8, 1)]
    public void The_root_is_held_until_its_last_victim_leaves_and_each_leaving_victim_lets_go_of_it(int first, int second, int third)
    {
        using var bed = LevelBed.Playing(ThreeVictims().Text);
        bed.RunUntilPlayable();
        var relations = bed.Board.Logic.GimmickRelationController;
        var root = bed.Screw(9);
        // The chains are looked up before any tap, because ChainOf goes through the victim's
        // gimmick, which is gone once that screw has left.
        var chains = new[] { first, second, third }.ToDictionary(guid => guid, guid => ChainOf(bed, guid));
        Assert.All(chains.Values, chain => Assert.Same(root.GetGimmick(GimmickType.ChainRoot)!.Behavior!.Node, chain.NodeController.Nodes[^1]));

        var left = 3;
        foreach (var victim in new[] { first, second, third })
        {
            // The root is tried with three, two and then one victim left, and must stay on the
            // board each time.
            bed.TapScrew(9);
            Assert.Equal("board", RopeTests.Place(bed, 9));
            var nodes = chains[victim].NodeController.Nodes.Count;

            bed.TapScrew(victim);

            left--;
            Assert.Equal(left, relations.GetChainVictims(9).Count);
            Assert.Equal(left == 0, relations.IsChainRootTouchable(9));
            Assert.Equal(nodes - 1, chains[victim].NodeController.Nodes.Count);
            Assert.False(bed.Screw(victim).HasGimmick(GimmickType.ChainVictim));
        }
        Assert.False(root.HasGimmick(GimmickType.ChainRoot));
        bed.TapScrew(9);
        bed.RunUntilSettled();
        Assert.NotEqual("board", RopeTests.Place(bed, 9));
    }

    internal static GimmickChainController ChainOf(LevelBed bed, int victim) =>
        bed.Screw(victim).GetGimmick(GimmickType.ChainVictim)!.Behavior!.Node.GetComponentInChildren<GimmickChainController>()!;
}
