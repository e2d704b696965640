namespace Boltfall.Levels.Validation.Rules;

/// <summary>A plate's shape is one of the shape table's, and its scale leaves it an area.</summary>
internal sealed class PlateShapeRule : ILevelRule
{
    public string Name => "plate-shape";

    public IEnumerable<LevelProblem> Check(LevelUnderCheck level)
    {
        for (var s = 0; s < level.Records.ItemSet.Count; s++)
        {
            var message = level.Plate(s) switch
            {
                null => $"names a shape the shape table has not ({level.Records.ItemSet[s].Acryl.Type}).",
                { IsEmpty: true } => $"is scaled to nothing (Scale {level.Records.ItemSet[s].Acryl.Scale.ToVector3()}).",
                _ => null,
            };
            if (message is not null)
            {
                yield return new LevelProblem(level.PlateName(s), Name, message);
            }
        }
    }
}
