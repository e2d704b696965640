namespace Boltfall.Levels.Validation.Rules;

/// <summary>
/// For each colour, the star screws fill exactly the star holes of that colour's boxes and the other screws the
/// plain holes: a screw without a hole blocks the stash, a hole without a screw keeps its box from leaving.
/// </summary>
internal sealed class ScrewCountRule : ILevelRule
{
    public string Name => "screw-count";

    public IEnumerable<LevelProblem> Check(LevelUnderCheck level)
    {
        var screws = level.Screws.CountBy(screw => (screw.Data.Type, screw.IsStar)).ToDictionary();
        var holes = new Dictionary<(CommonType, bool), int>();
        foreach (var box in level.Records.Boxes.Where(box => box.HoleCount > 0))
        {
            var star = Math.Clamp(box.StarHoleCount, 0, box.HoleCount);
            holes[(box.Type, true)] = holes.GetValueOrDefault((box.Type, true)) + star;
            holes[(box.Type, false)] = holes.GetValueOrDefault((box.Type, false)) + box.HoleCount - star;
        }
        foreach (var (colour, star) in screws.Keys.Union(holes.Keys).Order())
        {
            var (screwCount, holeCount) = (screws.GetValueOrDefault((colour, star)), holes.GetValueOrDefault((colour, star)));
            if (screwCount != holeCount)
            {
                var kind = star ? "star" : "plain";
                yield return new LevelProblem($"{colour} {kind} screws and holes", Name,
                    $"{screwCount} {colour} {kind} screws, but {holeCount} {kind} holes in {colour} boxes.");
            }
        }
    }
}
