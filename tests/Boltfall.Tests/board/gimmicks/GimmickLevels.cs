using Newtonsoft.Json.Linq;

namespace Boltfall.Tests.board.gimmicks;

/// <summary>
/// Small gimmick levels on the two-plate layout (red screws 1 to 3 on the left plate, blue 4 to 6 on the right;
/// the red box first): each can be played to its clear by tapping 1 to 6 in order.
/// </summary>
internal static class GimmickLevels
{
    /// <summary>Ice on screw 6: the three red moves crack it free.</summary>
    public static LevelFixture Ice(int count = 3) => LevelFixture.TwoColours().Gimmick(6, Record(GimmickType.Ice, count));

    /// <summary>A shutter on screw 4, shut unless told otherwise.</summary>
    public static LevelFixture Shutter(bool isShutdown = true) =>
        LevelFixture.TwoColours().Gimmick(4, new GimmickDataShutter { Type = GimmickType.Shutter, IsShutdown = isShutdown });

    /// <summary>A bomb on screw 6 with four moves left: the three red moves bring it to one.</summary>
    public static LevelFixture Bomb(int count = 4) => LevelFixture.TwoColours().Gimmick(6, Record(GimmickType.Bomb, count));

    /// <summary>The record of a counting gimmick: ice and bomb with the count, a shutter shut.</summary>
    public static GimmickData Record(GimmickType kind, int count = 3) => kind switch
    {
        GimmickType.Ice => new GimmickDataIce { Type = kind, Count = count },
        GimmickType.Shutter => new GimmickDataShutter { Type = kind, IsShutdown = true },
        GimmickType.Bomb => new GimmickDataBomb { Type = kind, Count = count },
        _ => new GimmickData { Type = kind },
    };

    /// <summary>Ties the two screws with a rope, written on both of them.</summary>
    public static LevelFixture Rope(this LevelFixture level, int a, int b) => level
        .Gimmick(a, new GimmickDataRope { Type = GimmickType.Rope, LinkedScrewGuid = b })
        .Gimmick(b, new GimmickDataRope { Type = GimmickType.Rope, LinkedScrewGuid = a });

    /// <summary>The level's text with its plate sets in the opposite order, so the build meets the higher screws first.</summary>
    public static string WithSetsReversed(this LevelFixture level)
    {
        var text = JObject.Parse(level.Text);
        text["ItemSet"] = new JArray(((JArray)text["ItemSet"]!).Reverse());
        return text.ToString();
    }

    /// <summary>
    /// How many moves a counting gimmick has reacted to since it started from the record's count; a shutter, which
    /// started shut, tells only whether it stands flipped (1) or not (0).
    /// </summary>
    public static int Reactions(IGimmick gimmick, int count) => gimmick switch
    {
        GimmickIce ice => count - ice.IcedCount,
        GimmickShutter shutter => shutter.IsShutdown ? 0 : 1,
        GimmickBomb bomb => count - bomb.BombCount,
        _ => throw new ArgumentOutOfRangeException(nameof(gimmick)),
    };
}
