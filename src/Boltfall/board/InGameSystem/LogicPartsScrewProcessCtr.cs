/// <summary>
/// The road of a tapped screw: judged, then sent into the first fitting current box or the first free stash slot.
/// A screw that is already on its way, or no longer on the board, is refused, so a double tap moves it once.
/// </summary>
public sealed class LogicPartsScrewProcessCtr(GameBoard gameBoard, LogicPartsBoxValidateCtr boxValidateCtr) : IDisposable
{
    private GameBoard? _gameBoard = gameBoard;
    private LogicPartsBoxValidateCtr? _boxValidateCtr = boxValidateCtr;

    public void ProcessScrew(IScrew screw)
    {
        LogicEventHub.Instance?.Publish(new ScrewTouchedEvent(screw));
        if (ValidateScrewMove(screw))
        {
            ProcessTouchableScrew(screw);
        }
        else
        {
            VibrationProvider.ScrewCantProcess();
            screw.PlayRefused();
        }
    }

    /// <summary>
    /// The magnet's road: no cover or gimmick test, but a screw already sent is still not sent twice. The magnet
    /// takes its screw alone, so whatever still ties it lets go first: a rope partner is untied, a chain frees its
    /// root, a key flies to its lock. With every stash slot taken nothing leaves, so nothing is stripped either.
    /// </summary>
    public void ProcessScrewMagnet(IScrew screw)
    {
        if (!IsOnBoard(screw) || _gameBoard?.StashBoard?.IsFullStash() != false)
        {
            return;
        }
        screw.RemoveGimmickAllWithoutStar();
        LogicEventHub.Instance?.Publish(new ScrewTouchedEvent(screw));
        ProcessTouchableScrew(screw);
    }

    public bool ValidateScrewMove(IScrew screw)
    {
        if (!IsOnBoard(screw) || !screw.Collision.CanTouchable || !screw.CanTouchable())
        {
            return false;
        }
        if (screw.GetGimmick(GimmickType.Rope) is not GimmickRope rope)
        {
            return true;
        }
        // A partner already on its way, or gone, cannot come along: the pair leaves together or not at all.
        if (rope.LinkedScrew is { } partner && (!IsOnBoard(partner) || !rope.CanMove()))
        {
            return false;
        }
        return ValidateRopeMovement(screw, rope);
    }

    /// <summary>
    /// Whether the current boxes and the stash have room for both screws of the pair; where each goes is decided later.
    /// The room by colour counts holes of either kind, so the screws that would find no hole of their own kind must
    /// also fit in the stash: with a slot too few the second would stay behind while its partner leaves.
    /// </summary>
    public bool ValidateRopeMovement(IScrew screw, GimmickRope rope)
    {
        var boxes = _gameBoard?.BoxController?.CurrentBoxes ?? [];
        var emptySlots = _gameBoard?.StashBoard?.GetEmptyStashCount() ?? 0;
        return HasRoomByColour(screw, rope.LinkedScrew, boxes, emptySlots) && ScrewsForStash(boxes, screw, rope.LinkedScrew) <= emptySlots;
    }

    /// <summary>
    /// Sends a screw that may move. With every stash slot taken nothing can leave the board (no box takes a board
    /// screw then), so the tap is refused rather than lifting the screw and leaving it nowhere.
    /// </summary>
    public void ProcessTouchableScrew(IScrew screw)
    {
        if (screw is not ScrewModelView || _gameBoard is not { StashBoard: { } stash, BoxController: { } boxes } board
            || _boxValidateCtr is not { } validate)
        {
            _gameBoard?.Log.Error("{Text:l}", "This does not have a ScrewModelView Component.");
            return;
        }
        if (stash.IsFullStash())
        {
            VibrationProvider.ScrewCantProcess();
            screw.PlayRefused();
            return;
        }
        screw.SetSortingVfx();
        VibrationProvider.ScrewMatchValidateProcess();
        if (screw.GetGimmick(GimmickType.Rope) is GimmickRope rope)
        {
            rope.ProcessMovement();
            return;
        }
        if (validate.CanAddScrewToBox(boxes.CurrentBoxes, screw, out var box))
        {
            box!.AddScrew(screw);
            return;
        }
        MoveScrewToStash(screw);
    }

    public void MoveScrewToStash(IScrew screw)
    {
        screw.SetSortingVfx();
        _gameBoard?.StashBoard?.AddScrew(screw);
    }

    public void Dispose()
    {
        _gameBoard = null;
        _boxValidateCtr = null;
    }

    private bool HasRoomByColour(IScrew screw, IScrew? linked, List<IBoxModelView> boxes, int emptySlots)
    {
        switch (GetScrewsMatchInfo(screw, linked, boxes))
        {
            case 0:
                return emptySlots >= 2;
            case 1:
                return emptySlots > 0 && boxes.Exists(box => (box.Type == screw.Data.Type || box.Type == linked!.Data.Type) && HasEmptyHole(box));
            default:
                if (screw.Data.Type == linked!.Data.Type)
                {
                    return boxes.Where(box => box.Type == screw.Data.Type).Sum(box => box.BoxHoles.Count(hole => hole.IsEmptyBoxHole())) >= 2;
                }
                return boxes.Exists(box => box.Type == screw.Data.Type && HasEmptyHole(box))
                    && boxes.Exists(box => box.Type == linked.Data.Type && HasEmptyHole(box));
        }
    }

    /// <summary>How many of the screws no current box would take, each given an empty hole of its colour and kind in turn.</summary>
    private static int ScrewsForStash(List<IBoxModelView> boxes, params IScrew?[] screws)
    {
        var holes = boxes.SelectMany(box => box.BoxHoles.Where(hole => hole.IsEmptyBoxHole()).Select(hole => (box.Type, hole.HasStar))).ToList();
        return screws.OfType<IScrew>().Count(screw => !holes.Remove((screw.Data.Type, screw.HasGimmick(GimmickType.Star))));
    }

    /// <summary>How many of the two screws' colours have a current box: 0, 1 or 2.</summary>
    private int GetScrewsMatchInfo(IScrew screw, IScrew? linked, List<IBoxModelView> boxes)
    {
        if (linked is null)
        {
            _gameBoard?.Log.Error("{Text:l}", "GetScrewsMatchInfo: linkedScrew is null");
            return 0;
        }
        return (boxes.Exists(box => box.Type == screw.Data.Type) ? 1 : 0) + (boxes.Exists(box => box.Type == linked.Data.Type) ? 1 : 0);
    }

    private static bool HasEmptyHole(IBoxModelView box) => box.BoxHoles.Exists(hole => hole.IsEmptyBoxHole());

    /// <summary>A screw still standing on this board and not already promised a hole or slot.</summary>
    private bool IsOnBoard(IScrew screw) => _gameBoard is { } board && board.IsStanding(screw) && !screw.IsAnimationPlay;
}
