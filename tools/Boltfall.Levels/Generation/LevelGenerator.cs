using Boltfall.Engine.Geometry;
using Boltfall.Levels.Generation.Pictures;
using Boltfall.Levels.Validation;

namespace Boltfall.Levels.Generation;

/// <summary>
/// Makes levels along the ramp. Each level is drawn from its own stream of tries, seeded by the seed, its number and
/// the try, so a seed gives the same levels whatever else is made alongside them. A try draws a picture of the
/// level's motif, lays it out, screws it, colours it along an order that takes it apart, adds the gimmicks, and is
/// kept only when the level passes every rule and the solver proves it can be cleared. A hard level keeps the
/// hardest of three such tries. Safe to use from several threads at once.
/// </summary>
internal sealed class LevelGenerator(ShapeTable shapes, ulong seed, long maxStates)
{
    public const long DefaultMaxStates = 400_000;

    /// <summary>Tries per level before the generator gives it up.</summary>
    public const int MaxTries = 240;

    /// <summary>Tries of one motif before the next motif gets its turn.</summary>
    private const int TriesPerMotif = 6;

    private readonly LevelValidator _validator = new(shapes);
    private readonly PlateLayout _layout = new(shapes);

    public ulong Seed => seed;

    /// <summary>The level, or null when no try within <see cref="MaxTries"/> made one that keeps the rules and solves.</summary>
    public GeneratedLevel? Generate(int number)
    {
        var recipe = LevelRamp.For(number, seed);
        var wanted = recipe.IsHard ? 3 : 1;
        var kept = new List<GeneratedLevel>();
        var tries = 0;
        while (tries < MaxTries && kept.Count < wanted)
        {
            var motif = MotifFor(recipe, tries);
            var random = new SeededRandom(SeededRandom.Mix(seed, (ulong)number, (ulong)tries));
            tries++;
            if (Draft(recipe, motif, random) is not { } level)
            {
                continue;
            }
            var text = LevelText.Write(level);
            if (!_validator.Validate(new LevelFile($"{number:0000}.json", number), text).Passed || TutorialCheck.Problem(number, level, shapes) is not null)
            {
                continue;
            }
            var report = LevelSolver.Solve(level, shapes, Math.Min(maxStates, recipe.Search));
            if (report.Solved)
            {
                kept.Add(new GeneratedLevel(number, level, text, report, tries, motif.Name));
            }
        }
        return kept.Count == 0 ? null : kept.MaxBy(level => level.Report.DeadEnds)! with { Tries = tries };
    }

    /// <summary>
    /// The motif of a level's try, among those that hold about as many plates as the level asks for: that list dealt
    /// out afresh for every run of levels as long as it, so neighbours differ and every picture comes round as often
    /// as the others; a level whose motif will not come out moves on to another of the list drawn at random, not the
    /// one dealt to either neighbour.
    /// </summary>
    public IMotif MotifFor(LevelRecipe recipe, int tries)
    {
        var dealt = Dealt(recipe.Level);
        var turn = tries / TriesPerMotif;
        if (turn == 0)
        {
            return dealt;
        }
        var besides = new[] { recipe.Level - 1, recipe.Level + 1 }.Where(level => level >= 1).Select(Dealt).Append(dealt).ToHashSet();
        var others = MotifCatalogue.For(recipe.Plates).Where(motif => !besides.Contains(motif)).ToList();
        return others[new SeededRandom(SeededRandom.Mix(seed, (ulong)recipe.Level, (ulong)turn, 0xD1A2)).Next(others.Count)];
    }

    private IMotif Dealt(int level)
    {
        var motifs = MotifCatalogue.For(LevelRamp.For(level, seed).Plates);
        var deal = Enumerable.Range(0, motifs.Count).ToList();
        new SeededRandom(SeededRandom.Mix(seed, (ulong)((level - 1) / motifs.Count), (ulong)motifs.Count, 0xD1A1)).Shuffle(deal);
        return motifs[deal[(level - 1) % motifs.Count]];
    }

    private LevelData? Draft(LevelRecipe recipe, IMotif motif, SeededRandom random)
    {
        var book = new Sketchbook(Palette.Pick(random));
        motif.Draw(book, random, Math.Min(recipe.Plates, motif.Most));
        if (_layout.Lay(book.Plates) is not { } plates || !ScrewPlacer.Place(plates, recipe.ScrewsPerPlate, random))
        {
            return null;
        }
        var screws = new List<ScrewData>();
        var plateOf = new List<int>();
        for (var p = 0; p < plates.Count; p++)
        {
            foreach (var screw in plates[p].Screws)
            {
                screw.Guid = screws.Count + 1;
                screw.ZAxisOrder = plates[p].Layer;
                screws.Add(screw);
                plateOf.Add(p);
            }
            plates[p].Set.Screws = plates[p].Screws;
        }
        var level = new LevelData { Level = recipe.Level, IsHard = recipe.IsHard, ItemSet = [.. plates.Select(plate => plate.Set)], Boxes = [] };
        if (PeelOrder.Find(level, shapes, random) is not { } order)
        {
            return null;
        }
        level.Boxes = ColourPlan.Apply(recipe, screws, order, random);
        return GimmickPlacer.Place(recipe, screws, plateOf, order, random) ? level : null;
    }
}
