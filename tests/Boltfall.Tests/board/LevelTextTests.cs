/*
 * Feeds level JSON to LevelText and checks what is read, what is refused and what survives being
 * written and read again. Most tests start from Level, which builds one plate with two screws, and
 * splice gimmick records into screw 1; screw 2 carries a lock for links to point at. Parse also
 * checks the ties between screws, while ParseRecords reads the records alone. Refusals surface as
 * Newtonsoft JSON exceptions.
 */
using Newtonsoft.Json;

namespace Boltfall.Tests.board;

public sealed class LevelTextTests
{
    /// <summary>
    /// GIMMICKS is a placeholder that Level replaces. It follows the Guid with no comma, so a text
    /// put there must bring its own leading comma, and an empty one leaves a screw without a
    /// gimmick list.
    /// </summary>
    private const string Screw = """{ "Position": { "x": 0, "y": 0, "z": 0 }, "Type": 2, "Guid": 1 GIMMICKS }""";

    // A second screw, locked, for the first one's links to point at.
    private const string LockedScrew = """{ "Position": { "x": 1, "y": 0, "z": 0 }, "Type": 2, "Guid": 2, "Gimmicks": [ { "$type": "GimmickDataLock, Boltfall.Game", "Type": 8 } ] }""";

    /// <summary>
    /// Builds the level text shared by the tests: screw 1 takes the given gimmicks, and screw 2 is
    /// always the locked one.
    /// </summary>
    private static string Level(string gimmicks = "", string extra = "") => $$"""
        { "Level": 4, "IsHard": true {{extra}},
          "ItemSet": [ { "Position": { "x": 1, "y": 2, "z": 0 }, "ZAxisOrder": 1,
                         "Acryl": { "Rotation": { "x": 0, "y": 0, "z": 90 }, "Scale": { "x": 2, "y": 1, "z": 1 }, "Type": 39, "Color": 6 },
                         "Screws": [ {{Screw.Replace("GIMMICKS", gimmicks)}}, {{LockedScrew}} ] } ],
          "Boxes": [ { "Order": 0, "HoleCount": 3, "StarHoleCount": 1, "Type": 2 } ] }
        """;

    [Fact]
    public void A_level_text_reads_into_its_records()
    {
        var level = LevelText.Parse(Level());

        Assert.Equal(4, level.Level);
        Assert.True(level.IsHard);
        var set = Assert.Single(level.ItemSet);
        // Layer 1 in the text becomes 100 in drawing order, which pins the multiplier at 100.
        Assert.Equal(100, set.ZAxisOrder * DataDefine.ZOrderMultiplier);
        Assert.Equal(AcrylType.sqaurehole_3x3, set.Acryl.Type);
        Assert.Equal(CommonType.Blue, set.Acryl.Color);
        Assert.Equal(90f, set.Acryl.Rotation.z);
        Assert.Equal(new Microsoft.Xna.Framework.Vector3(2, 1, 1), set.Acryl.Scale.ToVector3());
        Assert.Equal([1, 2], set.Screws.Select(screw => screw.Guid));
        // A screw whose text has no gimmick list keeps null, not an empty list, so readers must
        // allow for both.
        Assert.Null(set.Screws[0].Gimmicks);
        Assert.Equal(1, Assert.Single(level.Boxes).StarHoleCount);
    }

    [Theory]
    [InlineData("""{ "Type": 0 }""", typeof(GimmickData))]
    [InlineData("""{ "Type": 2 }""", typeof(GimmickData))]
    [InlineData("""{ "$type": "GimmickDataIce, Boltfall.Game", "Type": 2 }""", typeof(GimmickDataIce))]
    [InlineData("""{ "$type": "GimmickDataRope, Boltfall.Game", "Type": 1, "LinkedScrewGuid": 2 }""", typeof(GimmickDataRope))]
    [InlineData("""{ "$type": "GimmickDataLock, Boltfall.Game", "Type": 8 }""", typeof(GimmickDataLock))]
    public void Gimmick_records_take_the_class_their_type_name_gives_and_plain_records_without_one(string gimmick, Type expected)
    {
        // The records alone: the rope's partner carries no rope back, which only the ties check refuses.
        var record = Assert.Single(LevelText.ParseRecords(Level($", \"Gimmicks\": [ {gimmick} ]")).ItemSet[0].Screws[0].Gimmicks!);

        // IsType demands the exact class, so a GimmickDataIce would not pass where a plain
        // GimmickData is expected. That is what tells the second row, type 2 without a type name,
        // from the third, the same type with one.
        Assert.IsType(expected, record);
    }

    // A bomb has no default to keep: one written without its count is refused (BombRecordTests).
    [Fact]
    public void Records_the_text_leaves_out_keep_their_defaults()
    {
        var gimmicks = LevelText.Parse(Level("""
            , "Gimmicks": [ { "$type": "GimmickDataIce, Boltfall.Game", "Type": 2 }, { "$type": "GimmickDataShutter, Boltfall.Game", "Type": 3 } ]
            """)).ItemSet[0].Screws[0].Gimmicks!;

        // Neither record gives its own value, so these come from the class: an ice count of 3 and
        // a shutter that starts shut.
        Assert.Equal(3, ((GimmickDataIce)gimmicks[0]).Count);
        Assert.True(((GimmickDataShutter)gimmicks[1]).IsShutdown);
    }

    /// <summary>
    /// The rows cover a framework class, a gimmick class name under another module, a game class
    /// that is no gimmick record, and the plain base record, which is written without a type name
    /// and refused with one.
    /// </summary>
    [Theory]
    [InlineData("System.IO.FileInfo, System.IO.FileSystem")]
    [InlineData("GimmickDataIce, Some.Other.Module")]
    [InlineData("LevelData, Boltfall.Game")]
    [InlineData("GimmickData, Boltfall.Game")]
    public void A_type_name_outside_the_gimmick_records_is_refused(string typeName)
    {
        var text = Level($$""", "Gimmicks": [ { "$type": "{{typeName}}", "Type": 2 } ]""");

        Assert.Throws<JsonSerializationException>(() => LevelText.Parse(text));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("2")]
    [InlineData("[]")]
    [InlineData("""{ "a": 1 }""")]
    public void A_type_name_that_is_not_a_text_is_refused(string typeName)
    {
        var text = Level($$""", "Gimmicks": [ { "$type": {{typeName}}, "Type": 2 } ]""");

        // ThrowsAny also accepts subclasses of JsonException, so the test does not fix which stage
        // of reading refuses the value.
        Assert.ThrowsAny<JsonException>(() => LevelText.Parse(text));
    }

    /// <summary>
    /// In turn: broken JSON, a null document, no item sets at all, an empty list of them, a plate
    /// without a screw list, and a plate whose acryl is null.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("null")]
    [InlineData("""{ "Level": 1, "Boxes": [] }""")]
    [InlineData("""{ "Level": 1, "ItemSet": [], "Boxes": [ { "HoleCount": 3 } ] }""")]
    [InlineData("""{ "Level": 1, "ItemSet": [ { "Acryl": { "Type": 1 } } ], "Boxes": [ { "HoleCount": 3 } ] }""")]
    [InlineData("""{ "Level": 1, "ItemSet": [ { "Acryl": null, "Screws": [] } ], "Boxes": [ { "HoleCount": 3 } ] }""")]
    public void A_text_that_is_not_a_playable_level_is_refused(string text) =>
        Assert.ThrowsAny<JsonException>(() => LevelText.Parse(text));

    [Fact]
    public void A_written_level_reads_back_the_same()
    {
        var level = LevelText.Parse(Level(""", "Gimmicks": [ { "Type": 0 }, { "$type": "GimmickDataKey, Boltfall.Game", "Type": 7, "LinkedScrewGuid": 2 } ]"""));

        var again = LevelText.Parse(LevelText.Write(level));

        // The two levels are compared as written text, which needs no equality on the records
        // themselves.
        Assert.Equal(LevelText.Write(level), LevelText.Write(again));
        // The key's class must survive too: had the type name been lost in writing, the record
        // would come back as a plain GimmickData.
        Assert.IsType<GimmickDataKey>(again.ItemSet[0].Screws[0].Gimmicks![1]);
    }

    // A tie to a screw that cannot hold its other end could never be undone: the level is refused, naming the record.
    [Theory]
    [InlineData("GimmickDataRope", 1, 9, "Rope record on screw 1 links screw 9")]
    [InlineData("GimmickDataRope", 1, 1, "Rope record on screw 1 links screw 1")]
    [InlineData("GimmickDataChainVictim", 6, 5, "ChainVictim record on screw 1 links screw 5")]
    [InlineData("GimmickDataKey", 7, 4, "Key record on screw 1 links screw 4, which the level has not with a lock")]
    [InlineData("GimmickDataRope", 1, 2, "Rope record on screw 1 links screw 2, whose rope does not link it back")]
    [InlineData("GimmickDataChainVictim", 6, 2, "ChainVictim record on screw 1 links screw 2, which the level has not with a chain root")]
    public void A_gimmick_tying_a_screw_that_cannot_hold_the_other_end_is_refused(string record, int type, int linked, string message)
    {
        // The level has only screws 1 and 2, and screw 2 carries just a lock. Links to 9, 5 and 4
        // therefore lead nowhere, a rope from 1 to 1 ties a screw to itself, and links to 2 fail
        // for want of a rope back or a chain root.
        var text = Level($$""", "Gimmicks": [ { "$type": "{{record}}, Boltfall.Game", "Type": {{type}}, "LinkedScrewGuid": {{linked}} } ]""");

        var error = Assert.Throws<JsonSerializationException>(() => LevelText.Parse(text));

        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_key_must_name_a_screw_that_carries_a_lock()
    {
        // Screw 2's lock is swapped for a plain record, so the key names a screw that exists but
        // has no lock. The replaced text must match the one in LockedScrew exactly; otherwise
        // nothing changes and the level is accepted.
        var text = Level(""", "Gimmicks": [ { "$type": "GimmickDataKey, Boltfall.Game", "Type": 7, "LinkedScrewGuid": 2 } ]""")
            .Replace("""{ "$type": "GimmickDataLock, Boltfall.Game", "Type": 8 }""", """{ "Type": 0 }""");

        Assert.Throws<JsonSerializationException>(() => LevelText.Parse(text));
    }

    [Fact]
    public void A_rope_written_on_both_screws_and_a_chain_to_its_root_are_taken()
    {
        const string ropeAndChain = """
            , "Gimmicks": [ { "$type": "GimmickDataRope, Boltfall.Game", "Type": 1, "LinkedScrewGuid": 2 },
                            { "$type": "GimmickDataChainVictim, Boltfall.Game", "Type": 6, "LinkedScrewGuid": 2 } ]
            """;
        // Screw 2 loses its lock and gets the other end of both ties: a rope linking back to 1 and
        // a chain root for screw 1's victim record.
        var text = Level(ropeAndChain)
            .Replace("""{ "$type": "GimmickDataLock, Boltfall.Game", "Type": 8 }""",
                """{ "$type": "GimmickDataRope, Boltfall.Game", "Type": 1, "LinkedScrewGuid": 1 }, { "$type": "GimmickDataChainRoot, Boltfall.Game", "Type": 5 }""");

        // Parse would already throw on a bad tie; the empty list shows that LevelLinks finds none
        // either.
        Assert.Empty(LevelLinks.Problems(LevelText.Parse(text)));
    }
}
