/// <summary>
/// The move rules' decisions, apart from the board that carries them out: which current box takes a screw, whether
/// a rope pair has room, when a full stash fails. The board's controllers and the level solver both decide here.
/// </summary>
public static class MoveRules
{
    /// <summary>
    /// A box takes a screw of its colour into a free hole of the screw's kind: a star hole for a star screw, a plain
    /// hole for any other. A box with a free hole is not full, so the same test serves with and without that check.
    /// </summary>
    public static bool Takes(BoxRoom box, ScrewKind screw) =>
        box.Type == screw.Colour && (screw.IsStar ? box.FreeStar > 0 : box.FreePlain > 0);

    /// <summary>The index of the first current box that takes the screw (the front box comes first), or -1.</summary>
    public static int FirstTaking(ReadOnlySpan<BoxRoom> boxes, ScrewKind screw)
    {
        for (var i = 0; i < boxes.Length; i++)
        {
            if (Takes(boxes[i], screw))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// Whether the current boxes and the stash have room for both screws of a rope pair, counting holes of either
    /// kind; where each screw goes is decided afterwards, one at a time.
    /// </summary>
    public static bool RopeHasRoom(ReadOnlySpan<BoxRoom> boxes, CommonType own, CommonType linked, int emptySlots)
    {
        var matched = (HasBox(boxes, own) ? 1 : 0) + (HasBox(boxes, linked) ? 1 : 0);
        switch (matched)
        {
            case 0:
                return emptySlots >= 2;
            case 1:
                return emptySlots > 0 && (HasFreeHole(boxes, own) || HasFreeHole(boxes, linked));
            default:
                if (own == linked)
                {
                    var free = 0;
                    foreach (var box in boxes)
                    {
                        free += box.Type == own ? box.FreeHoles : 0;
                    }
                    return free >= 2;
                }
                return HasFreeHole(boxes, own) && HasFreeHole(boxes, linked);
        }
    }

    /// <summary>
    /// A full stash fails the level when the box row is not departing, some current box still has room, and no
    /// screw in the stash (flying in or landed) fits a current box.
    /// </summary>
    public static bool StashFailsWhenFull(int emptySlots, bool rowDeparting, bool everyCurrentBoxFull, bool anyStashScrewFits) =>
        emptySlots == 0 && !rowDeparting && !everyCurrentBoxFull && !anyStashScrewFits;

    private static bool HasBox(ReadOnlySpan<BoxRoom> boxes, CommonType colour)
    {
        foreach (var box in boxes)
        {
            if (box.Type == colour)
            {
                return true;
            }
        }
        return false;
    }

    private static bool HasFreeHole(ReadOnlySpan<BoxRoom> boxes, CommonType colour)
    {
        foreach (var box in boxes)
        {
            if (box.Type == colour && box.FreeHoles > 0)
            {
                return true;
            }
        }
        return false;
    }
}
