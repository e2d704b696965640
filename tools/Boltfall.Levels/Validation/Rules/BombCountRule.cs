namespace Boltfall.Levels.Validation.Rules;

/// <summary>
/// A bomb waits at least one move: at 0 it would go off at the first move. (A bomb that leaves its "Count" out is
/// refused by the game's loader already.)
/// </summary>
internal sealed class BombCountRule : ILevelRule
{
    public string Name => "bomb-count";

    public IEnumerable<LevelProblem> Check(LevelUnderCheck level)
    {
        foreach (var screw in level.Screws)
        {
            var gimmicks = screw.Data.Gimmicks ?? [];
            for (var k = 0; k < gimmicks.Count; k++)
            {
                if (gimmicks[k] is GimmickDataBomb { Count: < 1 } bomb)
                {
                    yield return new LevelProblem($"{screw.Name}.Gimmicks[{k}]", Name, $"has Count {bomb.Count}; a bomb waits at least one move.");
                }
            }
        }
    }
}
