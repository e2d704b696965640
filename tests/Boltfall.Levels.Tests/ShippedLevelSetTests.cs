/*
 * Checks the shipped levels as one collection against the debut table, the ramp, the tutorial
 * check and the solver. Most tests read one shared map from level number to parsed level, so they
 * look at figures and flags and play nothing. The last test goes back to the files instead,
 * because the solve step takes a level file, and it is the one that searches for solutions.
 */
using Boltfall.Levels.Generation;
using Boltfall.Testing;

namespace Boltfall.Levels.Tests;

/// <summary>The shipped level set as a whole: its size, its gimmicks' debuts, its hard levels, its tutorial levels and its ramp.</summary>
public sealed class ShippedLevelSetTests
{
    /// <summary>
    /// Parsed on first use and then shared by the tests. A file without a number or two files with
    /// the same number make the factory throw, and Lazy keeps that exception, so each test that
    /// reads the map fails with it.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<int, LevelData>> Levels = new(() =>
        LevelFile.Find(ShippedContent.File("levels"))!.ToDictionary(file => file.Number!.Value, file => LevelText.Parse(File.ReadAllText(file.Path))));

    [Fact]
    public void There_are_at_least_200_levels_numbered_from_1_without_gaps()
    {
        Assert.InRange(Levels.Value.Count, 200, int.MaxValue);
        // Three files numbered 1, 2 and 4 would be compared with 1, 2, 3 and fail at the gap.
        Assert.Equal(Enumerable.Range(1, Levels.Value.Count), Levels.Value.Keys.Order());
    }

    public static TheoryData<string> Kinds => [.. GimmickDebuts.Levels.Keys.Select(kind => kind.ToString())];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_gimmick_comes_first_on_the_level_that_announces_it_with_no_other_but_stars(string name)
    {
        var kind = Enum.Parse<GimmickKind>(name);
        var debut = GimmickDebuts.Levels[kind];

        Assert.Contains(kind, GimmickDebuts.In(Levels.Value[debut]));
        // Stars are let through beside the new gimmick; when the kind is Star itself, nothing else
        // may be there.
        Assert.Empty(GimmickDebuts.In(Levels.Value[debut]).Except([kind, GimmickKind.Star]));
        Assert.DoesNotContain(Levels.Value.Where(level => level.Key < debut), level => GimmickDebuts.In(level.Value).Contains(kind));
        // The gimmick must return after its debut in a mixed level, and a star counts as the
        // second kind.
        Assert.Contains(Levels.Value.Where(level => level.Key > debut), level => GimmickDebuts.In(level.Value).Contains(kind) && GimmickDebuts.In(level.Value).Count > 1);
    }

    [Fact]
    public void The_hard_levels_are_the_ramps_every_tenth_from_15_on()
    {
        Assert.Equal(Enumerable.Range(1, Levels.Value.Count).Where(LevelRamp.IsHard), Levels.Value.Where(level => level.Value.IsHard).Select(level => level.Key).Order());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_tutorial_level_has_the_screws_its_finger_points_at_free_to_tap(int level)
    {
        Assert.Null(TutorialCheck.Problem(level, Levels.Value[level], Shapes.Table));
    }

    public static TheoryData<string> Measures => ["screws", "colours", "boxes", "plates"];

    [Theory]
    [MemberData(nameof(Measures))]
    public void Each_fifty_levels_have_on_average_at_least_what_the_fifty_before_had(string measure)
    {
        // The figures need a solve report, but the four measures compared come from the level's
        // contents, so no level is searched here.
        var unsolved = new SolveReport(false, [], 0, 0, 0, 0, null);
        // Sorted by number first, since a dictionary promises no order and the bands must follow
        // the level sequence.
        var bands = DifficultyBand.Of([.. Levels.Value.OrderBy(level => level.Key).Select(level => LevelFigures.Of(level.Key, level.Value, unsolved, Shapes.Table))], 50);
        var means = bands.Select(band => measure switch
        {
            "screws" => band.Screws,
            "colours" => band.Colours,
            "boxes" => band.Boxes,
            _ => band.Plates,
        }).ToList();

        // Equal means pass: 20.0, 20.0, 23.5 holds, while 20.0, 19.9 fails.
        for (var b = 1; b < means.Count; b++)
        {
            Assert.True(means[b] >= means[b - 1], $"{measure}: {string.Join(", ", means.Select(mean => $"{mean:0.0}"))}");
        }
    }

    [Fact]
    public void Every_shipped_level_is_proved_solvable()
    {
        var files = LevelFile.Find(ShippedContent.File("levels"))!;
        // Filled from several threads at once, hence the concurrent bag; gathering the lines lets
        // one failure list the unsolved levels together.
        var unsolved = new System.Collections.Concurrent.ConcurrentBag<string>();

        Parallel.ForEach(files, file =>
        {
            var result = SolveCommand.SolveOne(Shapes.Table, file, LevelSolver.DefaultMaxStates);
            if (!result.Report.Solved)
            {
                unsolved.Add(result.Line);
            }
        });

        Assert.Empty(unsolved);
    }
}
