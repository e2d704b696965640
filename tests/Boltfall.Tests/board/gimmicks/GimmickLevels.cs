namespace Boltfall.Tests.board.gimmicks;

/// <summary>
/// Small gimmick levels on the two-plate layout (red screws 1 to 3 on the left plate, blue 4 to 6 on the right;
/// the red box first): each can be played to its clear by tapping 1 to 6 in order.
/// </summary>
internal static class GimmickLevels
{
    /// <summary>Ice on screw 6: the three red moves crack it free.</summary>
    public static LevelFixture Ice(int count = 3) =>
        LevelFixture.TwoColours().Gimmick(6, new GimmickDataIce { Type = GimmickType.Ice, Count = count });

    /// <summary>A shut shutter on screw 4.</summary>
    public static LevelFixture Shutter(bool isShutdown = true) =>
        LevelFixture.TwoColours().Gimmick(4, new GimmickDataShutter { Type = GimmickType.Shutter, IsShutdown = isShutdown });

    /// <summary>A bomb on screw 6 with four moves left: the three red moves bring it to one.</summary>
    public static LevelFixture Bomb(int count = 4) =>
        LevelFixture.TwoColours().Gimmick(6, new GimmickDataBomb { Type = GimmickType.Bomb, Count = count });

    /// <summary>Ice on 5, a shut shutter on 4 and a bomb on 6 that the first five moves bring to one, with a star screw among the reds.</summary>
    public static LevelFixture Mixed() => new LevelFixture()
        .Plate(AcrylType.square_3x3, CommonType.Yellow, -1.6f, 0f, 0, (-2.3f, 0.7f, CommonType.Red, false), (-0.9f, 0.7f, CommonType.Red, true), (-1.6f, -0.7f, CommonType.Red, false))
        .Plate(AcrylType.square_3x3, CommonType.Green, 1.6f, 0f, 0, (0.9f, 0.7f, CommonType.Blue, false), (2.3f, 0.7f, CommonType.Blue, false), (1.6f, -0.7f, CommonType.Blue, false))
        .Box(CommonType.Red, 3, 1).Box(CommonType.Blue)
        .Gimmick(4, new GimmickDataShutter { Type = GimmickType.Shutter, IsShutdown = true })
        .Gimmick(5, new GimmickDataIce { Type = GimmickType.Ice, Count = 2 })
        .Gimmick(6, new GimmickDataBomb { Type = GimmickType.Bomb, Count = 6 });
}
