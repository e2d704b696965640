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
        if (!CanProcessScrewMagnet(screw))
        {
            return;
        }
        screw.RemoveGimmickAllWithoutStar();
        LogicEventHub.Instance?.Publish(new ScrewTouchedEvent(screw));
        ProcessTouchableScrew(screw);
    }

    /// <summary>The magnet can take the screw now: it still stands on the board and a stash slot is free, so it leaves for a box or the stash.</summary>
    public bool CanProcessScrewMagnet(IScrew screw) => IsOnBoard(screw) && _gameBoard?.StashBoard?.IsFullStash() == false;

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
        if (rope.LinkedScrew is not { } linked)
        {
            _gameBoard?.Log.Error("{Text:l}", "GetScrewsMatchInfo: linkedScrew is null");
            return emptySlots >= 2;
        }
        var rooms = boxes.Select(LogicPartsBoxValidateCtr.RoomOf).ToArray();
        return MoveRules.RopeHasRoom(rooms, LogicPartsBoxValidateCtr.KindOf(screw), LogicPartsBoxValidateCtr.KindOf(linked), emptySlots);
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

    /// <summary>A screw still standing on this board and not already promised a hole or slot.</summary>
    private bool IsOnBoard(IScrew screw) => _gameBoard is { } board && board.IsStanding(screw) && !screw.IsAnimationPlay;
}
