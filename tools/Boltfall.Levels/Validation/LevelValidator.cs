using Boltfall.Engine.Geometry;
using Boltfall.Levels.Validation.Rules;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Boltfall.Levels.Validation;

/// <summary>
/// Checks a level text against every rule a level keeps. A text the game cannot read is reported by the
/// "level-text" rule alone, since the other rules need its records. Safe to use from several threads at once.
/// </summary>
internal sealed class LevelValidator(ShapeTable shapes)
{
    public const string TextRule = "level-text";

    public static IReadOnlyList<ILevelRule> Rules { get; } =
    [
        new UniqueGuidRule(), new LinkRule(), new GimmickRecordRule(), new BombCountRule(), new ColourRule(), new BoxHoleRule(),
        new ScrewCountRule(), new PlateShapeRule(), new ScrewOnPlateRule(), new ScrewOverlapRule(), new BoardAreaRule(),
    ];

    public LevelResult Validate(LevelFile file)
    {
        LevelData records;
        JObject text;
        try
        {
            var json = File.ReadAllText(file.Path);
            records = LevelText.ParseRecords(json);
            text = JObject.Parse(json);
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            var record = error is JsonReaderException { Path: { Length: > 0 } path } ? path
                : error is JsonSerializationException { Path: { Length: > 0 } member } ? member
                : "the level text";
            return new LevelResult(file, [new LevelProblem(record, TextRule, error.Message)], null);
        }
        var level = new LevelUnderCheck(records, text, shapes);
        return new LevelResult(file, [.. Rules.SelectMany(rule => rule.Check(level))], LevelSize.Of(records));
    }
}
