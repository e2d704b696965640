namespace Boltfall.Levels.Generation;

/// <summary>
/// The difficulty ramp: what each level number asks for. Plates, colours and the stash's part grow with the level;
/// every tenth level from 15 on (15, 25, 35 ...) is a hard level, a notch above its neighbours. Each gimmick comes first
/// on the level the level flow announces it, alone, is seen often in the levels right after, and is mixed with
/// the others later on.
/// </summary>
internal static class LevelRamp
{
    public const int FirstHard = 15;

    /// <summary>Levels that stay as they are written for the tutorial: the first tap, then the front box's colour.</summary>
    public const int TutorialLevels = 2;

    /// <summary>How many levels after its debut a gimmick is all but sure to be seen again.</summary>
    private const int Practice = 8;

    public static bool IsHard(int level) => level >= FirstHard && level % 10 == 5 && GimmickDebuts.Levels.Values.All(debut => debut != level);

    public static LevelRecipe For(int level, ulong seed)
    {
        var random = new SeededRandom(SeededRandom.Mix(seed, (ulong)level, 0x8A4D));
        var hard = IsHard(level);
        var plates = level switch
        {
            1 => 2,
            2 => 3,
            _ => (int)MathF.Round(4.5f + 0.96f * MathF.Sqrt(level - 2)) + (hard ? 2 : 0),
        };
        var colours = level switch
        {
            1 => 2,
            _ => Math.Min(9, 3 + (level + 10) / 40 + (hard ? 1 : 0)),
        };
        var stray = level <= TutorialLevels ? 0 : 1 + level / 18 + (hard ? 3 : 0);
        var screwsPerPlate = Math.Min(3.3f, 2.3f + level / 200f + (hard ? 0.2f : 0f));
        var gimmicks = new Dictionary<GimmickKind, int>();
        var debut = GimmickDebuts.Levels.Where(pair => pair.Value == level).Select(pair => (GimmickKind?)pair.Key).FirstOrDefault();
        var starBoxes = 0;
        if (debut is { } first)
        {
            if (first == GimmickKind.Star)
            {
                starBoxes = 3;
            }
            else
            {
                gimmicks[first] = DebutAmount(first);
            }
        }
        else
        {
            ChooseMixed(level, random, gimmicks);
            if (level > GimmickDebuts.Levels[GimmickKind.Star] && random.Chance(0.4f))
            {
                starBoxes = random.Between(1, Math.Min(3, 1 + level / 60));
            }
        }
        // The search a proof may take grows with the square of the level, and doubles on a hard level.
        var search = (2_000L + 2L * level * level) * (hard ? 2 : 1);
        return new LevelRecipe(level, hard, plates, colours, stray, screwsPerPlate, gimmicks, starBoxes, search);
    }

    private static int DebutAmount(GimmickKind kind) => kind switch
    {
        GimmickKind.Ice => 3,
        GimmickKind.Shutter or GimmickKind.Rope or GimmickKind.Key => 2,
        _ => 1,
    };

    /// <summary>The gimmicks of a level that brings none new: the newest while it is fresh, else a few of those seen.</summary>
    private static void ChooseMixed(int level, SeededRandom random, Dictionary<GimmickKind, int> gimmicks)
    {
        var known = GimmickDebuts.Levels.Where(pair => pair.Key != GimmickKind.Star && pair.Value < level)
            .OrderBy(pair => pair.Value).Select(pair => pair.Key).ToList();
        if (known.Count == 0)
        {
            return;
        }
        var newest = known[^1];
        if (level - GimmickDebuts.Levels[newest] <= Practice && random.Chance(0.8f))
        {
            gimmicks[newest] = Amount(newest, level, random);
        }
        if (!random.Chance(Math.Min(0.85f, 0.45f + level / 300f)))
        {
            return;
        }
        var kinds = 1 + (level >= 90 && random.Chance(0.5f) ? 1 : 0) + (level >= 150 && random.Chance(0.4f) ? 1 : 0);
        random.Shuffle(known);
        foreach (var kind in known.Take(kinds))
        {
            gimmicks.TryAdd(kind, Amount(kind, level, random));
        }
    }

    private static int Amount(GimmickKind kind, int level, SeededRandom random)
    {
        var more = level / 70;
        return kind switch
        {
            GimmickKind.Ice or GimmickKind.Shutter => random.Between(2, 3 + more),
            GimmickKind.Rope or GimmickKind.Key => random.Between(1, 2 + more / 2),
            _ => random.Between(1, 1 + (more + 1) / 2),
        };
    }
}
