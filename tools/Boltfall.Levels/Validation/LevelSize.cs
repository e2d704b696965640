namespace Boltfall.Levels.Validation;

/// <summary>How big a level is, for the summary table.</summary>
internal sealed record LevelSize(int Plates, int Screws, int Boxes)
{
    public static LevelSize Of(LevelData level) => new(level.ItemSet.Count, level.ItemSet.Sum(set => set.Screws.Count), level.Boxes.Count);
}
