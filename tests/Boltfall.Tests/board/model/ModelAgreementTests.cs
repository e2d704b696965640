using Boltfall.Testing;
namespace Boltfall.Tests.board.model;

/// <summary>
/// The level model and the real board, headless, side by side on small levels drawn from a seed: the same screws
/// covered at the start, and the solver's solution played through the touch input, each tap once the board has
/// settled, to the clear.
/// </summary>
public sealed class ModelAgreementTests
{
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 8)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_model_and_the_board_agree_on_the_covered_screws_at_the_start(int seed)
    {
        var level = LevelFixture.Random(seed);
        var model = LevelModel.Build(level.Records(), ModelLevels.Shapes, out var problem);
        Assert.Null(problem);
        using var bed = LevelBed.Playing(level.Text, seed);
        bed.RunUntilPlayable();
        bed.Host.RunFrames(2);

        var covered = model.Covered(model.Start());
        Assert.All(model.Screws, screw =>
            Assert.True(((covered >> screw.Index) & UInt128.One) == UInt128.One == bed.Screw(screw.Guid).Collision.IsHidden, $"{screw.Name} of seed {seed}"));
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_solution_played_on_the_board_clears_the_level(int seed)
    {
        var level = LevelFixture.Random(seed);
        var report = LevelSolver.Solve(level.Records(), ModelLevels.Shapes);
        Assert.True(report.Solved, report.Reason);
        using var bed = LevelBed.Playing(level.Text, seed);
        bed.RunUntilPlayable();

        foreach (var guid in report.Solution)
        {
            bed.Host.RunUntil(() => Settled(bed), 3600, $"the board to settle before screw {guid}");
            bed.TapScrew(guid);
            Assert.True(((ScrewModelView)bed.Screw(guid)).IsAssigned, $"the board turned screw {guid} of seed {seed} away");
        }

        Assert.Equal(new LevelOutcome(true, null), bed.RunUntilEnded());
    }

    private static bool Settled(LevelBed bed) => BoardSettle.IsSettled(bed.Board) && Still(bed);

    // As the autoplay waits: settled for as many frames in a row as a body takes to fall asleep.
    private static bool Still(LevelBed bed)
    {
        for (var frame = 0; frame < BoardSettle.RestFrames; frame++)
        {
            if (!BoardSettle.IsSettled(bed.Board))
            {
                return false;
            }
            bed.Host.RunFrames(1);
        }
        return true;
    }
}
