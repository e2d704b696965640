using Newtonsoft.Json.Linq;

namespace Boltfall.Levels.Validation.Rules;

/// <summary>
/// A bomb writes its "Count": left out it reads as 0 moves, and the bomb goes off at the first move. A count below
/// one is refused for the same reason.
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
                if (gimmicks[k] is not GimmickDataBomb bomb)
                {
                    continue;
                }
                var written = level.Text["ItemSet"]?[screw.Set]?["Screws"]?[screw.Index]?["Gimmicks"]?[k] is JObject text && text.ContainsKey("Count");
                var message = !written ? "leaves out its \"Count\"; a bomb must say how many moves it waits."
                    : bomb.Count < 1 ? $"has Count {bomb.Count}; a bomb waits at least one move."
                    : null;
                if (message is not null)
                {
                    yield return new LevelProblem($"{screw.Name}.Gimmicks[{k}]", Name, message);
                }
            }
        }
    }
}
