using Boltfall.Engine.Geometry;

namespace Boltfall.Levels.Generation;

/// <summary>
/// What the tutorial needs of its levels: on level 1 the finger points at the first screw of the board, so that
/// screw must be free to tap; on level 2 every screw of the front box's colour is marked, so each must be free.
/// </summary>
internal static class TutorialCheck
{
    /// <summary>Why the level does not serve the tutorial, or null when it does (or is no tutorial level).</summary>
    public static string? Problem(int number, LevelData level, ShapeTable shapes)
    {
        if (number is < 1 or > LevelRamp.TutorialLevels)
        {
            return null;
        }
        var model = LevelModel.Build(level, shapes, out var problem);
        if (problem is not null)
        {
            return problem;
        }
        var start = model.Start();
        var covered = model.Covered(start);
        bool Free(int screw) => (covered & (UInt128.One << screw)) == UInt128.Zero && model.GimmicksAllow(start, screw);
        if (number == 1)
        {
            return model.Screws.Count > 0 && Free(0) ? null : "the first screw of the board is not free to tap";
        }
        var front = level.Boxes.OrderBy(box => box.Order).First().Type;
        var held = model.Screws.Where(screw => screw.Kind.Colour == front && !Free(screw.Index)).Select(screw => screw.Guid).ToList();
        return held.Count == 0 ? null : $"screws {string.Join(", ", held)} of the front box's colour are not free to tap";
    }
}
