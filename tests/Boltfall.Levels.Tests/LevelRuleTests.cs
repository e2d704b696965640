/*
 * Checks the level validator by breaking a good sample level in one way at a time. A fault is a
 * named change to the level's JSON; With applies it to the sample, Check writes the text to a file
 * and validates it, and the theory compares the problems with the row of the same name in
 * BrokenLevels. Further tests cover the untouched sample, texts that cannot be read as a level,
 * and screws on different layers.
 */
using Boltfall.Engine.Geometry;
using Boltfall.Levels.Validation;
using Boltfall.Testing;
using Newtonsoft.Json.Linq;
using static Boltfall.Levels.Tests.SampleLevel;

namespace Boltfall.Levels.Tests;

/// <summary>Each broken level text is refused by exactly its rule, in a line that names the level, the record and the rule.</summary>
public sealed class LevelRuleTests : IDisposable
{
    /// <summary>
    /// Uses the shape table that ships with the content, so the plate outlines and openings the
    /// rules measure against are the real ones. One validator is shared by the tests.
    /// </summary>
    private static readonly LevelValidator Validator = new(ShapeTable.Parse(File.ReadAllText(ShippedContent.File("shapes/shapes.json")), "shapes.json"));

    /// <summary>
    /// Expected record names. The index counts from zero, while the number in brackets is the
    /// screw's Guid, so a fault that changes a Guid also changes this name.
    /// </summary>
    private const string Screw1 = "ItemSet[0].Screws[0] (screw 1)";
    private const string Screw2 = "ItemSet[0].Screws[1] (screw 2)";
    private const string Screw3 = "ItemSet[0].Screws[2] (screw 3)";
    private const string Plate = "ItemSet[0].Acryl (sqaurehole_3x3)";

    /// <summary>
    /// Each change must break one rule and leave the others satisfied, because the test refuses
    /// problems from any second rule. The keys are repeated as the first column of BrokenLevels,
    /// and a fault without a row there is not run.
    /// </summary>
    private static readonly Dictionary<string, Action<JObject>> Faults = new()
    {
        ["two screws share a Guid"] = level => Screw(level, 1)["Guid"] = 1,
        ["a rope tied one way"] = level => AddGimmick(level, 0, """{ "$type": "GimmickDataRope, Boltfall.Game", "Type": 1, "LinkedScrewGuid": 2 }"""),
        ["a chain to a screw without a root"] =
            level => AddGimmick(level, 0, """{ "$type": "GimmickDataChainVictim, Boltfall.Game", "Type": 6, "LinkedScrewGuid": 3 }"""),
        ["a key to a screw the level lacks"] = level => AddGimmick(level, 1, """{ "$type": "GimmickDataKey, Boltfall.Game", "Type": 7, "LinkedScrewGuid": 9 }"""),
        ["ice without its record class"] = level => AddGimmick(level, 0, """{ "Type": 2 }"""),
        ["a gimmick of no kind"] = level => AddGimmick(level, 2, """{ "Type": 9 }"""),
        ["a bomb without its count"] = level => AddGimmick(level, 0, """{ "$type": "GimmickDataBomb, Boltfall.Game", "Type": 4 }"""),
        ["a bomb at zero"] = level => AddGimmick(level, 0, """{ "$type": "GimmickDataBomb, Boltfall.Game", "Type": 4, "Count": 0 }"""),
        ["a plate of no colour"] = level => level["ItemSet"]![0]!["Acryl"]!["Color"] = 12,
        ["an extra box without holes"] = level => ((JArray)level["Boxes"]!).Add(JObject.Parse("""{ "Order": 1, "HoleCount": 0, "Type": 2 }""")),
        ["a box with fewer than no star holes"] = level => level["Boxes"]![0]!["StarHoleCount"] = -1,
        ["a screw with no hole for it"] = level => level["Boxes"]![0]!["HoleCount"] = 2,
        ["a star screw where the holes are plain"] = level => AddGimmick(level, 2, """{ "Type": 0 }"""),
        ["a plate of a shape the table lacks"] = level => level["ItemSet"]![0]!["Acryl"]!["Type"] = 999,
        ["a plate scaled flat"] = level => level["ItemSet"]![0]!["Acryl"]!["Scale"]!["y"] = 0,
        ["a screw over the plate's edge"] = level => Screw(level, 0)["Position"]!["x"] = -1.3,
        ["a screw in the frame's opening"] = level => Screw(level, 2)["Position"]!["y"] = 0,
        ["two screws overlapping"] = level => Screw(level, 1)["Position"]!["x"] = -0.6,
        ["a plate past the board's edge"] = level =>
        {
            // Screw positions are given on the board, not relative to the plate. The screws must
            // move by the same 2, or they would lie off their plate and bring in the
            // screw-on-plate rule as well.
            level["ItemSet"]![0]!["Position"]!["x"] = 2;
            foreach (var screw in level["ItemSet"]![0]!["Screws"]!)
            {
                screw["Position"]!["x"] = (float)screw["Position"]!["x"]! + 2;
            }
        },
    };

    private readonly TempDirectory _dir = new();

    /// <summary>
    /// The columns are the fault's key, the rule, the record and a part of the message. The row for
    /// the shared Guid spells its record out, since the second screw now carries Guid 1 and Screw2
    /// no longer fits. The plate moved to x 2 spans 2 - 1.45 = 0.55 to 2 + 1.45 = 3.45.
    /// </summary>
    public static TheoryData<string, string, string, string> BrokenLevels => new()
    {
        { "two screws share a Guid", "unique-guid", "ItemSet[0].Screws[1] (screw 1)", "has the Guid of ItemSet[0].Screws[0] (screw 1)" },
        { "a rope tied one way", "links", Screw1 + ".Gimmicks[0]", "links screw 2, whose rope does not link it back" },
        { "a chain to a screw without a root", "links", Screw1 + ".Gimmicks[0]", "links screw 3, which the level has not with a chain root" },
        { "a key to a screw the level lacks", "links", Screw2 + ".Gimmicks[0]", "links screw 9, which the level has not with a lock" },
        { "ice without its record class", "gimmick-record", Screw1 + ".Gimmicks[0]", "is a GimmickData of Type Ice, which needs a GimmickDataIce" },
        { "a gimmick of no kind", "gimmick-record", Screw3 + ".Gimmicks[0]", "has Type 9, which is no gimmick" },
        { "a bomb without its count", "level-text", "ItemSet[0].Screws[0].Gimmicks[0]", "Required property 'Count' not found" },
        { "a bomb at zero", "bomb-count", Screw1 + ".Gimmicks[0]", "has Count 0" },
        { "a plate of no colour", "colour", Plate, "has colour 12" },
        { "an extra box without holes", "box-holes", "Boxes[1]", "has HoleCount 0" },
        { "a box with fewer than no star holes", "box-holes", "Boxes[0]", "has StarHoleCount -1 of its 3 holes" },
        { "a screw with no hole for it", "screw-count", "Red plain screws and holes", "3 Red plain screws, but 2 plain holes in Red boxes" },
        { "a star screw where the holes are plain", "screw-count", "Red star screws and holes", "1 Red star screws, but 0 star holes" },
        { "a plate of a shape the table lacks", "plate-shape", "ItemSet[0].Acryl (999)", "names a shape the shape table has not" },
        { "a plate scaled flat", "plate-shape", Plate, "is scaled to nothing" },
        { "a screw over the plate's edge", "screw-on-plate", Screw1, "of its head lies off its plate ItemSet[0].Acryl (sqaurehole_3x3)." },
        { "a screw in the frame's opening", "screw-on-plate", Screw3, "100 % of its head lies off its plate ItemSet[0].Acryl (sqaurehole_3x3) in the plate's opening" },
        { "two screws overlapping", "screw-overlap", Screw2, "overlaps ItemSet[0].Screws[0] (screw 1): their centres are 0.45 apart" },
        { "a plate past the board's edge", "board-area", Plate, "spans x 0.55 to 3.45" },
    };

    /// <summary>
    /// The other tests build on this: a problem in the sample itself would turn up in each broken
    /// level too.
    /// </summary>
    [Fact]
    public void The_sample_level_keeps_every_rule() => Assert.Empty(Check(Text).Problems);

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void A_broken_level_is_refused_by_its_rule_alone_naming_the_level_and_the_record(string fault, string rule, string record, string message)
    {
        var result = Check(With(Faults[fault]));

        Assert.NotEmpty(result.Problems);
        // A fault may cause several problems, as long as they come from the same rule.
        Assert.All(result.Problems, problem => Assert.Equal(rule, problem.Rule));
        // Exactly one problem may name the expected record, so a rule that reports the same record
        // twice fails here.
        var problem = Assert.Single(result.Problems, problem => problem.Record == record);
        Assert.Contains(message, problem.Message);
        // The line opens with the level number and the file name that Check gives the text,
        // followed by record and rule.
        Assert.StartsWith($"level 7 (0007.json): {record}: {rule}: ", result.Line(problem));
    }

    /// <summary>
    /// The rows go from broken JSON, through a bare null and a missing list, to a level whose lists
    /// are there but whose plate set is incomplete.
    /// </summary>
    [Theory]
    [InlineData("{", "Unexpected end")]
    [InlineData("null", "holds null")]
    [InlineData("""{ "Level": 7, "ItemSet": [] }""", "lacks its \"ItemSet\" or \"Boxes\" list")]
    [InlineData("""{ "Level": 7, "ItemSet": [ { "Acryl": { "Type": 1 } } ], "Boxes": [ { "HoleCount": 3 } ] }""", "Plate set 0")]
    public void A_text_the_game_cannot_read_is_refused_by_the_level_text_rule_alone(string text, string message)
    {
        // Exactly one problem is expected: a text that cannot be read leaves the other rules
        // nothing to examine.
        var problem = Assert.Single(Check(text).Problems);

        Assert.Equal(LevelValidator.TextRule, problem.Rule);
        Assert.Contains(message, problem.Message);
    }

    [Fact]
    public void Screws_overlap_across_layers_too()
    {
        var text = With(level =>
        {
            // Copies the whole plate set, so the upper plate has the same shape and place and its
            // screw still sits properly on it.
            var upper = (JObject)level["ItemSet"]![0]!.DeepClone();
            upper["ZAxisOrder"] = 1;
            // Keeps one screw, a copy of the first at the same position, so it covers that screw
            // and no other.
            upper["Screws"] = new JArray(Screw(level, 0).DeepClone());
            // A fresh Guid keeps the unique-guid rule quiet.
            upper["Screws"]![0]!["Guid"] = 4;
            ((JArray)level["ItemSet"]!).Add(upper);
            // The level now has four screws, and a fourth hole keeps the screw-count rule from
            // reporting as well.
            level["Boxes"]![0]!["HoleCount"] = 4;
        });

        var problem = Assert.Single(Check(text).Problems);

        // The overlap is reported once, on the later of the two screws, and not a second time on
        // the lower one.
        Assert.Equal(("screw-overlap", "ItemSet[1].Screws[0] (screw 4)"), (problem.Rule, problem.Record));
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Goes through a real file because the validator takes a LevelFile. The name 0007.json matches
    /// the sample's level 7 and appears in the expected lines. A second call in one test would
    /// overwrite the first text.
    /// </summary>
    private LevelResult Check(string text)
    {
        var path = _dir.File("0007.json");
        File.WriteAllText(path, text);
        return Validator.Validate(LevelFile.At(path));
    }
}
