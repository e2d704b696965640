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
        string json;
        try
        {
            json = File.ReadAllText(file.Path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new LevelResult(file, [new LevelProblem("the level text", TextRule, error.Message)], null);
        }
        return Validate(file, json);
    }

    /// <summary>Checks a level text held in memory; <paramref name="file"/> only names it.</summary>
    public LevelResult Validate(LevelFile file, string json)
    {
        LevelData records;
        JObject text;
        try
        {
            records = LevelText.ParseRecords(json);
            text = JObject.Parse(json);
        }
        catch (JsonException error)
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
