namespace Boltfall.Levels.Validation.Rules;

/// <summary>Gimmicks, scripts and the board find a screw by its Guid, so no two screws of a level share one.</summary>
internal sealed class UniqueGuidRule : ILevelRule
{
    public string Name => "unique-guid";

    public IEnumerable<LevelProblem> Check(LevelUnderCheck level)
    {
        var first = new Dictionary<int, PlacedScrew>();
        foreach (var screw in level.Screws)
        {
            if (!first.TryAdd(screw.Data.Guid, screw))
            {
                yield return new LevelProblem(screw.Name, Name, $"has the Guid of {first[screw.Data.Guid].Name}.");
            }
        }
    }
}
