namespace Boltfall.Levels.Validation;

/// <summary>What validating one level text found: its problems (none when it passed) and, once it read, its size.</summary>
internal sealed record LevelResult(LevelFile File, IReadOnlyList<LevelProblem> Problems, LevelSize? Size)
{
    public bool Passed => Problems.Count == 0;

    /// <summary>A problem as one line: the level, the record, the rule and what is wrong.</summary>
    public string Line(LevelProblem problem) => $"{File.Name}: {problem.Record}: {problem.Rule}: {problem.Message}";
}
