namespace Boltfall.Levels.Validation.Rules;

/// <summary>Every rope, chain and key ties to a screw that holds the other end: the game's own load check.</summary>
internal sealed class LinkRule : ILevelRule
{
    public string Name => "links";

    public IEnumerable<LevelProblem> Check(LevelUnderCheck level) =>
        LevelLinks.Problems(level.Records).Select(problem =>
        {
            var screw = level.Screws.First(placed => placed.Data == problem.Screw);
            return new LevelProblem($"{screw.Name}.Gimmicks[{problem.Screw.Gimmicks!.IndexOf(problem.Record)}]", Name, problem.Message);
        });
}
