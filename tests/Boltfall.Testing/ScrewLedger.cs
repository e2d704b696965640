/*
 * Compares the screws a board had at construction with where they are at each Check: on the board,
 * in a hole of a shown box, in a stash slot, or destroyed. Build it before the first move, since a
 * screw missing from that first list makes the lookup in places throw. The record of holes lasts
 * from one Check to the next, which is how a refill shows.
 */
namespace Boltfall.Testing;

/// <summary>Keeps count of where every screw of a board is and fails when one is lost, doubled or a hole refilled.</summary>
public sealed class ScrewLedger(GameBoard board)
{
    private readonly List<IScrew> _all = [.. board.StayScrews];
    private readonly Dictionary<BoxHole, IScrew> _firstInHole = [];

    public void Check()
    {
        var places = _all.ToDictionary(screw => screw, _ => 0);
        foreach (var box in ((BoxController)board.BoxController!).ShownBoxes)
        {
            foreach (var hole in box.BoxHoles)
            {
                if (hole.Peek() is not { } screw)
                {
                    continue;
                }
                places[screw]++;
                // A hole keeps its first screw for good: a different one fails even if the hole
                // was seen empty in between.
                if (_firstInHole.TryGetValue(hole, out var first))
                {
                    Assert.Same(first, screw);
                }
                else
                {
                    _firstInHole[hole] = screw;
                }
            }
        }
        foreach (var slot in ((StashBoard)board.StashBoard!).Slots)
        {
            if (slot.Screw is { } screw)
            {
                places[screw]++;
            }
        }
        foreach (var (screw, count) in places)
        {
            var gone = screw.Transform.Node.IsDestroyed;
            // Past this line the count is 0 or 1; a screw held by a hole and a slot at once counts
            // 2 and stops here.
            Assert.True(count <= 1, $"screw {screw.Data.Guid} is promised to {count} places");
            Assert.False(gone && board.StayScrews.Contains(screw), $"screw {screw.Data.Guid} went and is still counted on the board");
            // A count of 0 passes for a screw still on the board or already destroyed.
            Assert.True(gone || count == 1 || board.StayScrews.Contains(screw), $"screw {screw.Data.Guid} is nowhere");
            Assert.False(count == 1 && gone, $"screw {screw.Data.Guid} went while still in a box of the row");
        }
    }
}
