namespace Boltfall.Tests.board.links;

/// <summary>The records that tie screws, and small boards that use them.</summary>
internal static class LinkLevels
{
    public static GimmickDataRope Rope(int partner) => new() { Type = GimmickType.Rope, LinkedScrewGuid = partner };

    public static GimmickDataChainRoot Root() => new() { Type = GimmickType.ChainRoot };

    public static GimmickDataChainVictim Victim(int root) => new() { Type = GimmickType.ChainVictim, LinkedScrewGuid = root };

    public static GimmickDataKey Key(int lockScrew) => new() { Type = GimmickType.Key, LinkedScrewGuid = lockScrew };

    public static GimmickDataLock Lock() => new() { Type = GimmickType.Lock };

    /// <summary>Both ends of a rope between two screws.</summary>
    public static LevelFixture Tie(this LevelFixture level, int a, int b) => level.Gimmick(a, Rope(b)).Gimmick(b, Rope(a));

    /// <summary>
    /// Three plates of three screws: red 1 to 3 on the left, blue 4 to 6 on the right, green 7 to 9 below them; the
    /// boxes come red (of <paramref name="redHoles"/> holes, the first <paramref name="redStarHoles"/> of them star
    /// holes), blue, green. Every screw is free.
    /// </summary>
    public static LevelFixture ThreePlates(int redHoles = 3, int redStarHoles = 0) => new LevelFixture()
        .Plate(AcrylType.square_3x3, CommonType.White, -1.6f, 1f, 0, (-2.3f, 1.7f, CommonType.Red, false), (-0.9f, 1.7f, CommonType.Red, false), (-1.6f, 0.3f, CommonType.Red, false))
        .Plate(AcrylType.square_3x3, CommonType.Sky, 1.6f, 1f, 0, (0.9f, 1.7f, CommonType.Blue, false), (2.3f, 1.7f, CommonType.Blue, false), (1.6f, 0.3f, CommonType.Blue, false))
        .Plate(AcrylType.square_3x3, CommonType.Pink, 0f, -2.4f, 0, (-0.7f, -1.7f, CommonType.Green, false), (0.7f, -1.7f, CommonType.Green, false), (0f, -3.1f, CommonType.Green, false))
        .Box(CommonType.Red, redHoles, redStarHoles).Box(CommonType.Blue).Box(CommonType.Green);
}
