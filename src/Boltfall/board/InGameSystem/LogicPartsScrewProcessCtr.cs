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

    /// <summary>The magnet's road: no cover or gimmick test, but a screw already sent is still not sent twice.</summary>
    public void ProcessScrewMagnet(IScrew screw)
    {
        LogicEventHub.Instance?.Publish(new ScrewTouchedEvent(screw));
        if (IsOnBoard(screw))
        {
            ProcessTouchableScrew(screw);
        }
    }

    public bool ValidateScrewMove(IScrew screw)
    {
        if (!IsOnBoard(screw) || !screw.Collision.CanTouchable || !screw.CanTouchable())
        {
            return false;
        }
        if (!screw.HasGimmick(GimmickType.Rope))
        {
            return true;
        }
        // The rope's own tests come with the rope gimmick; until then a rope screw cannot be taken.
        return false;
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
    private bool IsOnBoard(IScrew screw) =>
        _gameBoard is { } board && board.StayScrews.Contains(screw) && !screw.IsAnimationPlay
        && screw is not ScrewModelView { IsAssigned: true };
}
