using Boltfall.Engine.Geometry;
using Boltfall.Testing;
using Boltfall.Tests.board.gimmicks;
using Boltfall.Tests.board.links;

namespace Boltfall.Tests.board.model;

/// <summary>Small levels for the level model, each a case the search must prove solvable or show has no way through.</summary>
internal static class ModelLevels
{
    public static ShapeTable Shapes { get; } = ShapeTable.Parse(File.ReadAllText(ShippedContent.File("shapes/shapes.json")), "shapes.json");

    public static LevelData Records(this LevelFixture level) => LevelText.ParseRecords(level.Text);

    /// <summary>
    /// Three green screws under a plate of the layer above held by two red screws tied by a rope, so the plate falls
    /// as soon as they leave; the green box comes first, so the reds wait in the stash.
    /// </summary>
    public static LevelFixture UnderRope() => new LevelFixture()
        .Plate(AcrylType.square_3x3, CommonType.Sky, 0f, 0f, 0, (-0.7f, 0f, CommonType.Green, false), (0f, 0f, CommonType.Green, false), (0.7f, 0f, CommonType.Green, false))
        .Plate(AcrylType.square_3x3, CommonType.Purple, 0f, 0f, 1, (-1.05f, 1.05f, CommonType.Red, false), (1.05f, 1.05f, CommonType.Red, false))
        .Rope(4, 5)
        .Box(CommonType.Green).Box(CommonType.Red, 2);

    /// <summary>
    /// Three green screws held by ice of <paramref name="ice"/> cracks and five red ones; the green box comes first, so
    /// the reds that crack the ice wait in the stash.
    /// </summary>
    public static LevelFixture IcedGreens(int ice)
    {
        var level = new LevelFixture()
            .Plate(AcrylType.square_3x3, CommonType.Sky, -1.6f, 0f, 0, (-2.3f, 0.7f, CommonType.Green, false), (-0.9f, 0.7f, CommonType.Green, false), (-1.6f, -0.7f, CommonType.Green, false))
            .Plate(AcrylType.square_3x3, CommonType.Purple, 1.6f, 0f, 0, (0.9f, 0.7f, CommonType.Red, false), (2.3f, 0.7f, CommonType.Red, false),
                (1.6f, -0.7f, CommonType.Red, false), (0.9f, -0.7f, CommonType.Red, false), (2.3f, -0.7f, CommonType.Red, false))
            .Box(CommonType.Green).Box(CommonType.Red, 5);
        for (var guid = 1; guid <= 3; guid++)
        {
            level.Gimmick(guid, GimmickLevels.Record(GimmickType.Ice, ice));
        }
        return level;
    }

    /// <summary>Two red screws on one plate, one of them a star screw, and a red box of two holes with the given star holes.</summary>
    public static LevelFixture StarScrew(int starHoles) => new LevelFixture()
        .Plate(AcrylType.square_3x3, CommonType.Sky, 0f, 0f, 0, (-0.7f, 0.7f, CommonType.Red, true), (0.7f, 0.7f, CommonType.Red, false))
        .Box(CommonType.Red, 2, starHoles);

    /// <summary>Two red screws tied by a rope and the red boxes given.</summary>
    public static LevelFixture RedRope(params int[] boxes)
    {
        var level = new LevelFixture()
            .Plate(AcrylType.square_3x3, CommonType.Sky, 0f, 0f, 0, (-0.7f, 0.7f, CommonType.Red, false), (0.7f, 0.7f, CommonType.Red, false), (0f, -0.7f, CommonType.Red, false))
            .Rope(1, 2);
        foreach (var holes in boxes)
        {
            level.Box(CommonType.Red, holes);
        }
        return level;
    }

    /// <summary>The two-colour layout with screw 1 the chain root of screw 4, and, when asked, screw 4 the root of screw 1 too.</summary>
    public static LevelFixture Chained(bool cycle)
    {
        var level = LevelFixture.TwoColours().Gimmick(1, LinkLevels.Root()).Gimmick(4, LinkLevels.Victim(1));
        return cycle ? level.Gimmick(4, LinkLevels.Root()).Gimmick(1, LinkLevels.Victim(4)) : level;
    }

    /// <summary>The two-colour layout with a lock on screw 1 opened by a key on screw 4, and, when asked, the other way round too.</summary>
    public static LevelFixture Locked(bool cycle)
    {
        var level = LevelFixture.TwoColours().Gimmick(1, LinkLevels.Lock()).Gimmick(4, LinkLevels.Key(1));
        return cycle ? level.Gimmick(4, LinkLevels.Lock()).Gimmick(1, LinkLevels.Key(4)) : level;
    }

    /// <summary>Two red screws on one plate, the given number of them behind shut shutters, and a red box of two holes.</summary>
    public static LevelFixture Shuttered(int shut)
    {
        var level = new LevelFixture()
            .Plate(AcrylType.square_3x3, CommonType.Sky, 0f, 0f, 0, (-0.7f, 0.7f, CommonType.Red, false), (0.7f, 0.7f, CommonType.Red, false))
            .Box(CommonType.Red, 2);
        for (var guid = 1; guid <= shut; guid++)
        {
            level.Gimmick(guid, GimmickLevels.Record(GimmickType.Shutter));
        }
        return level;
    }

    /// <summary>The two-colour layout with a bomb on screw 6 under ice that takes two moves to crack.</summary>
    public static LevelFixture BombUnderIce(int bomb) =>
        LevelFixture.TwoColours().Gimmick(6, GimmickLevels.Record(GimmickType.Ice, 2)).Gimmick(6, GimmickLevels.Record(GimmickType.Bomb, bomb));
}
