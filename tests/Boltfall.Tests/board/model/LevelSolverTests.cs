using Boltfall.Tests.board.gimmicks;

namespace Boltfall.Tests.board.model;

/// <summary>The search over the level model: small levels it proves solvable, and ones it shows have no way through.</summary>
public sealed class LevelSolverTests
{
    public static TheoryData<string, bool, int> Cases => new()
    {
        // case, solvable, the tightest stash of the solution found (for solvable ones)
        { "two colours", true, 0 },
        // The greens are covered until the roped reds have gone to the stash and their plate has fallen.
        { "greens under a roped plate", true, 2 },
        // The reds that crack the ice over the greens wait in the stash: four fit, the fifth fills it and the level fails.
        { "ice of four over the greens", true, 4 },
        { "ice of five over the greens", false, 0 },
        // A star screw goes only into a star hole.
        { "star screw, a star hole", true, 0 },
        { "star screw, no star hole", false, 0 },
        // A rope pair of one colour needs two free holes at once.
        { "rope, a box of two", true, 0 },
        { "rope, boxes of one", false, 0 },
        // A chain root waits for its chained screw, which waits in the stash for its box; a chain both ways never opens.
        { "chain", true, 1 },
        { "chain both ways", false, 0 },
        { "key and lock", true, 1 },
        { "keys both ways", false, 0 },
        // Ice on the last blue screw cracks once a move: the five other screws make five moves, not six.
        { "ice of five", true, 0 },
        { "ice of six", false, 0 },
        // A shut shutter opens with the move of another screw; with nothing else to move it stays shut.
        { "one shutter", true, 0 },
        { "two shutters", false, 0 },
        // The bomb counts while the ice over its screw thaws: with three moves it is taken at its last, with two it goes off.
        { "bomb of three under ice", true, 1 },
        { "bomb of two under ice", false, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_search_proves_a_level_solvable_or_finds_no_way_through(string name, bool solvable, int tightestStash)
    {
        var report = LevelSolver.Solve(Level(name).Records(), ModelLevels.Shapes);

        Assert.True(solvable == report.Solved, $"{name}: {report.Reason}");
        if (solvable)
        {
            Assert.Equal(tightestStash, report.TightestStash);
            Assert.Equal(report.Solution.Count, report.Solution.Distinct().Count());
        }
        else
        {
            Assert.Empty(report.Solution);
            Assert.True(report.DeadEnds > 0, name);
        }
    }

    [Fact]
    public void A_solution_taps_only_screws_the_board_would_take_at_their_turn()
    {
        var level = ModelLevels.UnderRope().Records();
        var model = LevelModel.Build(level, ModelLevels.Shapes, out var problem);
        Assert.Null(problem);
        var report = new LevelSolver(model).Solve();

        var state = model.Start();
        var outcomes = report.Solution.Select(guid =>
        {
            var outcome = model.Tap(state, model.Screws.First(screw => screw.Guid == guid).Index);
            state = outcome.Next;
            return outcome.Result;
        }).ToList();

        Assert.All(outcomes[..^1], result => Assert.Equal(TapResult.Moved, result));
        Assert.Equal(TapResult.Cleared, outcomes[^1]);
        // The greens are under the reds' plate until the rope has taken both its screws.
        Assert.Contains(report.Solution[0], new[] { 4, 5 });
        Assert.Equal(4, report.Solution.Count); // one tap sends both roped screws
    }

    [Fact]
    public void A_level_whose_records_the_board_would_misread_is_not_modelled()
    {
        var level = LevelFixture.TwoColours().Gimmick(4, new GimmickData { Type = GimmickType.Ice }).Records();

        var report = LevelSolver.Solve(level, ModelLevels.Shapes);

        Assert.False(report.Solved);
        Assert.Contains("screw 4: its Ice record is not one the board plays", report.Reason);
    }

    [Fact]
    public void A_search_that_reaches_its_limit_gives_up_and_says_so()
    {
        var report = LevelSolver.Solve(ModelLevels.IcedGreens(5).Records(), ModelLevels.Shapes, maxStates: 3);

        Assert.False(report.Solved);
        Assert.Equal("the search gave up after 4 states", report.Reason);
    }

    private static LevelFixture Level(string name) => name switch
    {
        "two colours" => LevelFixture.TwoColours(),
        "greens under a roped plate" => ModelLevels.UnderRope(),
        "ice of four over the greens" => ModelLevels.IcedGreens(4),
        "ice of five over the greens" => ModelLevels.IcedGreens(5),
        "star screw, a star hole" => ModelLevels.StarScrew(1),
        "star screw, no star hole" => ModelLevels.StarScrew(0),
        "rope, a box of two" => ModelLevels.RedRope(2, 1),
        "rope, boxes of one" => ModelLevels.RedRope(1, 1, 1),
        "chain" => ModelLevels.Chained(cycle: false),
        "chain both ways" => ModelLevels.Chained(cycle: true),
        "key and lock" => ModelLevels.Locked(cycle: false),
        "keys both ways" => ModelLevels.Locked(cycle: true),
        "ice of five" => GimmickLevels.Ice(5),
        "ice of six" => GimmickLevels.Ice(6),
        "one shutter" => ModelLevels.Shuttered(1),
        "two shutters" => ModelLevels.Shuttered(2),
        "bomb of three under ice" => ModelLevels.BombUnderIce(3),
        "bomb of two under ice" => ModelLevels.BombUnderIce(2),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No such case."),
    };
}
