namespace Boltfall.Levels.Validation;

/// <summary>A rule every level text keeps; it reports each record that breaks it.</summary>
internal interface ILevelRule
{
    /// <summary>The rule's name in reports, such as "screw-overlap".</summary>
    string Name { get; }

    IEnumerable<LevelProblem> Check(LevelUnderCheck level);
}
