namespace Boltfall.Levels.Validation;

/// <summary>One broken rule: the record it is found in (such as "ItemSet[2].Screws[0] (screw 7)"), the rule's name and what is wrong.</summary>
internal sealed record LevelProblem(string Record, string Rule, string Message);
