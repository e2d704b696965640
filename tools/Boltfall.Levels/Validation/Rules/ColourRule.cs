/*
 * Gathers the colours of plates, screws and boxes into one lazy sequence of name and value, then
 * reports the values the enum does not define.
 */
namespace Boltfall.Levels.Validation.Rules;

/// <summary>Screws, plates and boxes are of one of the game's colours.</summary>
internal sealed class ColourRule : ILevelRule
{
    public string Name => "colour";

    public IEnumerable<LevelProblem> Check(LevelUnderCheck level)
    {
        var colours = level.Records.ItemSet.Select((set, s) => (level.PlateName(s), set.Acryl.Color))
            .Concat(level.Screws.Select(screw => (screw.Name, screw.Data.Type)))
            .Concat(level.Records.Boxes.Select((box, b) => ($"Boxes[{b}]", box.Type)));
        // The cast prints the number read from the level, as an undefined value has no name.
        return colours.Where(item => !Enum.IsDefined(item.Item2))
            .Select(item => new LevelProblem(item.Item1, Name, $"has colour {(int)item.Item2}, which is none of the game's {Enum.GetValues<CommonType>().Length}."));
    }
}
