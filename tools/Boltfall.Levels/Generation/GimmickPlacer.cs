/*
 * Adds gimmick records to screws that a peel order has already been found for, drawing at random
 * among the screws that fit each kind. Place turns the order into a turn per screw, then asks
 * Context for one gimmick at a time; Context lists the fitting screws or pairs, picks one and
 * writes the records. Screws, plateOf and the order share one screw index. Guids and star marks
 * must be set beforehand, since links copy the Guids and a star makes its screw ineligible.
 */
using Microsoft.Xna.Framework;

namespace Boltfall.Levels.Generation;

/// <summary>
/// Puts a recipe's gimmicks on screws, at most one on a screw and none on a star screw, where the peel order makes
/// sense of them: a rope ties two nearby screws of different plates that come free about together, a chain's
/// screws come before its root, a key before its lock, ice and shutters sit on screws that are not the first to go,
/// and a bomb gives a few moves more than its screw's turn needs.
/// </summary>
internal static class GimmickPlacer
{
    /// <summary>
    /// The longest reach between a chained screw and its root, or a key and its lock; ropes use a
    /// range of their own.
    /// </summary>
    private const float NearBy = 2.8f;

    /// <summary>False when a gimmick finds no screws to go on.</summary>
    public static bool Place(LevelRecipe recipe, IReadOnlyList<ScrewData> screws, IReadOnlyList<int> plateOf, IReadOnlyList<int> order, SeededRandom random)
    {
        // The inverse of the order, from screw to turn: an order of 2, 0, 1 gives places 1, 2, 0.
        var place = new int[screws.Count];
        for (var i = 0; i < order.Count; i++)
        {
            place[order[i]] = i;
        }
        var context = new Context(screws, plateOf, place, random);
        // Sorting by kind fixes the sequence of random draws, so the dictionary's own order can't
        // change what a seed produces.
        foreach (var (kind, amount) in recipe.Gimmicks.OrderBy(pair => pair.Key))
        {
            for (var n = 0; n < amount; n++)
            {
                // Ice skips the first three turns and a shutter the first. A bomb at place 10 that
                // draws 5 counts 15, while one at place 0 that draws 3 is raised to 6. Star falls
                // to the default and adds nothing, as ColourPlan has marked the stars.
                var done = kind switch
                {
                    GimmickKind.Rope => context.Rope(),
                    GimmickKind.Ice => context.Single(s => place[s] >= 3, s => new GimmickDataIce { Type = GimmickType.Ice, Count = random.Between(2, 3) }),
                    GimmickKind.Shutter => context.Single(s => place[s] >= 1, s => new GimmickDataShutter { Type = GimmickType.Shutter, IsShutdown = random.Chance(0.5f) }),
                    GimmickKind.Bomb => context.Single(s => place[s] <= screws.Count / 2,
                        s => new GimmickDataBomb { Type = GimmickType.Bomb, Count = Math.Max(6, place[s] + random.Between(3, 7)) }),
                    GimmickKind.Chain => context.Chain(random.Between(1, 2)),
                    GimmickKind.Key => context.Key(),
                    _ => true,
                };
                if (!done)
                {
                    // Records added so far stay on the screws, so the caller has to drop the
                    // level, as LevelGenerator does.
                    return false;
                }
            }
        }
        return true;
    }

    private sealed class Context(IReadOnlyList<ScrewData> screws, IReadOnlyList<int> plateOf, int[] place, SeededRandom random)
    {
        private bool Bare(int s) => screws[s].Gimmicks!.Count == 0;

        private float Distance(int a, int b) =>
            Vector2.Distance(new Vector2(screws[a].Position.x, screws[a].Position.y), new Vector2(screws[b].Position.x, screws[b].Position.y));

        /// <summary>
        /// Looks at the records afresh on each call, so a screw used by an earlier gimmick drops
        /// out.
        /// </summary>
        private List<int> Where(Func<int, bool> fits) => [.. Enumerable.Range(0, screws.Count).Where(s => Bare(s) && fits(s))];

        public bool Single(Func<int, bool> fits, Func<int, GimmickData> record)
        {
            var candidates = Where(fits);
            if (candidates.Count == 0)
            {
                return false;
            }
            var screw = random.Pick(candidates);
            screws[screw].Gimmicks!.Add(record(screw));
            return true;
        }

        public bool Rope()
        {
            // Taking b above a lists each pair once.
            var pairs = Where(_ => true).SelectMany(a => Where(b => b > a && plateOf[b] != plateOf[a] && Math.Abs(place[a] - place[b]) <= 3
                && Distance(a, b) is >= 0.9f and <= 2.6f).Select(b => (a, b))).ToList();
            if (pairs.Count == 0)
            {
                return false;
            }
            var (first, second) = random.Pick(pairs);
            // Each end names the other, so both screws count as taken afterwards.
            screws[first].Gimmicks!.Add(new GimmickDataRope { Type = GimmickType.Rope, LinkedScrewGuid = screws[second].Guid });
            screws[second].Gimmicks!.Add(new GimmickDataRope { Type = GimmickType.Rope, LinkedScrewGuid = screws[first].Guid });
            return true;
        }

        public bool Chain(int victims)
        {
            // Only roots with enough earlier, bare screws in reach qualify, so the Take below gets
            // its full number.
            var roots = Where(r => Where(v => v != r && place[v] < place[r] && Distance(v, r) <= NearBy).Count >= victims);
            if (roots.Count == 0)
            {
                return false;
            }
            var root = random.Pick(roots);
            var chained = Where(v => v != root && place[v] < place[root] && Distance(v, root) <= NearBy);
            random.Shuffle(chained);
            screws[root].Gimmicks!.Add(new GimmickDataChainRoot { Type = GimmickType.ChainRoot });
            foreach (var victim in chained.Take(victims))
            {
                screws[victim].Gimmicks!.Add(new GimmickDataChainVictim { Type = GimmickType.ChainVictim, LinkedScrewGuid = screws[root].Guid });
            }
            return true;
        }

        public bool Key()
        {
            // The key's turn must come strictly before the lock's, and on another plate; only the
            // key holds a link.
            var pairs = Where(_ => true).SelectMany(k => Where(l => place[k] < place[l] && plateOf[k] != plateOf[l] && Distance(k, l) <= NearBy)
                .Select(l => (k, l))).ToList();
            if (pairs.Count == 0)
            {
                return false;
            }
            var (key, locked) = random.Pick(pairs);
            screws[key].Gimmicks!.Add(new GimmickDataKey { Type = GimmickType.Key, LinkedScrewGuid = screws[locked].Guid });
            screws[locked].Gimmicks!.Add(new GimmickDataLock { Type = GimmickType.Lock });
            return true;
        }
    }
}
