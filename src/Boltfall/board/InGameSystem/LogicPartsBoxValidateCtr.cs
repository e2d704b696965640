/// <summary>Which current box takes a screw: the first of its colour with a free hole of its kind.</summary>
public sealed class LogicPartsBoxValidateCtr
{
    /// <summary>The first current box that takes the screw now: its colour, not full, a free hole of the screw's kind.</summary>
    public bool CanAddScrewToBox(List<IBoxModelView>? currentBoxes, IScrew screw, out IBoxModelView? correctBox) =>
        Find(currentBoxes, screw, requireNotFull: true, out correctBox);

    /// <summary>The same search without the not-full test; the stash asks it when deciding whether a full stash has failed.</summary>
    public bool CanAddScrewToBoxNoFull(List<IBoxModelView>? currentBoxes, IScrew screw, out IBoxModelView? correctBox) =>
        Find(currentBoxes, screw, requireNotFull: false, out correctBox);

    public static bool FindEmptyStarHole(IBoxModelView box) => box.BoxHoles.Exists(hole => hole.IsEmptyBoxHole() && hole.HasStar);

    public static bool FindEmptyNonStarHole(IBoxModelView box) => box.BoxHoles.Exists(hole => hole.IsEmptyBoxHole() && !hole.HasStar);

    /// <summary>What the move rules see of a box: its colour and its free holes of each kind.</summary>
    public static BoxRoom RoomOf(IBoxModelView box) =>
        new(box.Type, box.BoxHoles.Count(hole => hole.IsEmptyBoxHole() && hole.HasStar), box.BoxHoles.Count(hole => hole.IsEmptyBoxHole() && !hole.HasStar));

    public static ScrewKind KindOf(IScrew screw) => new(screw.Data.Type, screw.HasGimmick(GimmickType.Star));

    private static bool Find(List<IBoxModelView>? currentBoxes, IScrew screw, bool requireNotFull, out IBoxModelView? correctBox)
    {
        var kind = KindOf(screw);
        foreach (var box in currentBoxes ?? [])
        {
            if ((!requireNotFull || !box.IsFullBox()) && MoveRules.Takes(RoomOf(box), kind))
            {
                correctBox = box;
                return true;
            }
        }
        correctBox = null;
        return false;
    }
}
