using Boltfall.Engine.Geometry;

namespace Boltfall.Levels.Generation;

/// <summary>
/// An order in which a level's plates can be taken apart, screw by screw, as the level model plays it: each screw
/// uncovered when its turn comes, every plate hanging and falling as it would, no tap whose outcome the physics
/// would decide. Found by tapping free screws at random with one box that takes every screw, so colours play no part;
/// the colours are then given along this order.
/// </summary>
internal static class PeelOrder
{
    /// <summary>The screws (in the level's record order) in an order that takes the board apart; null when the board jams.</summary>
    public static List<int>? Find(LevelData level, ShapeTable shapes, SeededRandom random)
    {
        var screws = level.ItemSet.Sum(set => set.Screws.Count);
        var plain = new LevelData
        {
            Level = level.Level,
            ItemSet = [.. level.ItemSet.Select(set => new ItemSetData
            {
                Position = set.Position,
                ZAxisOrder = set.ZAxisOrder,
                Acryl = set.Acryl,
                Screws = [.. set.Screws.Select(screw => new ScrewData { Position = screw.Position, Guid = screw.Guid, Type = CommonType.White })],
            })],
            Boxes = [new BoxData { HoleCount = screws, Type = CommonType.White }],
        };
        var model = LevelModel.Build(plain, shapes, out var problem);
        if (problem is not null)
        {
            return null;
        }
        var state = model.Start();
        var order = new List<int>(screws);
        while (order.Count < screws)
        {
            var free = new List<(int Screw, TapOutcome Outcome)>();
            for (var screw = 0; screw < screws; screw++)
            {
                if (state.Has(screw) && model.Tap(state, screw) is { Result: TapResult.Moved or TapResult.Cleared } outcome)
                {
                    free.Add((screw, outcome));
                }
            }
            if (free.Count == 0)
            {
                return null;
            }
            var (taken, next) = random.Pick(free);
            order.Add(taken);
            state = next.Next;
        }
        return order;
    }
}
