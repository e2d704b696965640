/*
 * Runs the row of boxes from set-up to the level's clear. Initialize must come first: it hides the
 * boxes, then shows as many as there are positions. After that a full-box event drives a chain of
 * tweens: OnBoxFullComplete shuts the lid, TryDepart checks that the front box, or both front
 * boxes in toolbox mode, are done, Depart moves them out, Shift slides the rest and AfterShift
 * drops the departed and refills. Departed boxes keep their places in _boxActivateQueue until
 * AfterShift, so the steps between must count past them.
 */
using System.Diagnostics.CodeAnalysis;
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tweens;

/// <summary>
/// The box row. Position 0 is the front, 1 the next, 2 the arrival slot where waiting boxes stand hidden. A full box
/// closes once its screws have landed, leaves to the right, the others slide forward and the next one is shown;
/// when the last box has left the level is cleared.
/// </summary>
public sealed class BoxController : IBoxController, IDisposable
{
    private const int InstantiateIndex = 2;

    private readonly GameBoard _board;
    private readonly List<BoxModelView> _boxActivateQueue = [];
    private readonly Transform[] _boxPositions;
    private Queue<IBoxModelView> _boxQueue = new();
    /// <summary>
    /// Set from Depart until AfterShift; the closing of a lid is tracked by the box's own
    /// IsAnimationPlay instead.
    /// </summary>
    private bool _isAnimationPlay;

    public BoxController(GameBoard board)
    {
        _board = board;
        _boxPositions = board.GetAllBoxPos();
        // The handler stays subscribed until Dispose; without that call a discarded controller
        // would go on reacting to full boxes.
        GameEvents.OnAddScrewToBoxStateIsFull += OnBoxFullComplete;
    }

    /// <summary>Raised when a toolbox group has left, before the toolbox mode ends.</summary>
    [AllowNull]
    public static Action OnCompleteToolboxItem
    {
        get => GameStatics.Slot<Slot>().OnCompleteToolboxItem;
        // Null becomes an empty action, so AfterShift can invoke it without a check.
        set => GameStatics.Slot<Slot>().OnCompleteToolboxItem = value ?? (() => { });
    }

    public Transform? GroupBox { get; private set; }

    public IBoxModelView? Peek => _boxActivateQueue.Count > 0 ? _boxActivateQueue[0] : null;

    /// <summary>
    /// Toolbox mode with just one box left falls through to the single-box case. Each read builds a
    /// new list, so changing it leaves the row alone.
    /// </summary>
    public List<IBoxModelView>? CurrentBoxes => _boxActivateQueue.Count switch
    {
        0 => null,
        >= 2 when IsActivateToolbox => [_boxActivateQueue[0], _boxActivateQueue[1]],
        _ => [_boxActivateQueue[0]],
    };

    public IBoxModelView? NextBox => _boxActivateQueue.Count >= 2 ? _boxActivateQueue[1] : null;

    public bool IsAnimationPlay => _isAnimationPlay;

    public bool IsActivateToolbox { get; private set; }

    public int WaitingCount => _boxQueue.Count;

    /// <summary>The boxes shown in the row, front first.</summary>
    public IReadOnlyList<BoxModelView> ShownBoxes => _boxActivateQueue;

    IReadOnlyList<IBoxModelView> IBoxController.Boxes => _boxActivateQueue;

    public void Initialize(Queue<IBoxModelView> boxQueue)
    {
        // Keeps the caller's own queue, not a copy, so showing boxes drains it.
        _boxQueue = boxQueue;
        foreach (var box in boxQueue)
        {
            box.Initialize();
            box.Transform.Position = _boxPositions[InstantiateIndex].Position;
            box.Transform.Node.SetActive(false);
        }
        for (var i = 0; i < _boxPositions.Length && _boxQueue.Count > 0; i++)
        {
            Show((BoxModelView)_boxQueue.Dequeue(), i);
        }
    }

    public void SetupGroupBox(Transform groupBox) => GroupBox = groupBox;

    public void SetupBoxControllerState(bool isActivate) => IsActivateToolbox = isActivate;

    public void Dispose() => GameEvents.OnAddScrewToBoxStateIsFull -= OnBoxFullComplete;

    private void Show(BoxModelView box, int index)
    {
        box.Transform.Position = _boxPositions[index].Position;
        box.Node.SetActive(true);
        _boxActivateQueue.Add(box);
    }

    private void OnBoxFullComplete(IBoxModelView box)
    {
        if (GameController.FailCtr?.IsGameFailed == true || box is not BoxModelView view || view.Node.IsDestroyed)
        {
            return;
        }
        GameEvents.OnBoxCtrlFullEvent(_boxActivateQueue.Count);
        var lid = view.TopSpriteRenderer;
        lid?.Node.SetActive(true);
        var scale = view.Transform.LocalScale;
        view.IsAnimationPlay = true;
        var sequence = view.Scene.Tweens.Sequence(view.Node);
        if (lid is not null)
        {
            sequence.Append(lid.Transform.LocalMoveYTo(0f, 0.25f).SetEase(Ease.InCubic));
        }
        sequence.AppendCallback(() =>
            {
                VibrationProvider.WeakVibe();
                view.PlaySfx();
            })
            .Append(view.Transform.ScaleXTo(scale.X + 0.2f, 0.06f).SetEase(Ease.OutQuad))
            .Join(view.Transform.ScaleYTo(scale.Y - 0.15f, 0.06f))
            .Append(view.Transform.ScaleTo(scale, 0.05f).SetEase(Ease.InOutQuad))
            .OnComplete(() =>
            {
                // Cleared before TryDepart, which refuses to go while a current box is animating.
                view.IsAnimationPlay = false;
                TryDepart();
            });
    }

    private void TryDepart()
    {
        // In toolbox mode both boxes must pass: if one closes first, its call returns here and the
        // other's later call starts the departure.
        if (CurrentBoxes is not { } current || !current.TrueForAll(box => box.IsFullBox() && !box.IsAnimationPlay && box.IsAllCompleted))
        {
            return;
        }
        // A box without a lid adds 0, since the null product falls through to the default.
        var width = current.Sum(box => box.TopSpriteRenderer?.Bounds.Width * box.Transform.LossyScale.X ?? 0f);
        var front = _boxActivateQueue[0];
        var moving = IsActivateToolbox && GroupBox is not null ? GroupBox : front.Transform;
        Depart(moving, front, width);
    }

    private void Depart(Transform moving, BoxModelView front, float width)
    {
        _isAnimationPlay = true;
        var x0 = moving.Position.X;
        // Off the right edge of the view: the view's width plus the boxes' own, in world units.
        var viewWidth = RequiredGameParts.MainCamera is { } camera ? ReferenceFrame.Width / camera.PixelsPerUnit : 12f;
        front.Scene.Tweens.Sequence(moving.Node)
            .AppendCallback(front.PlaySfxToMove)
            .Append(moving.MoveXTo(x0 + viewWidth + width, 0.12f).SetEase(Ease.Linear))
            .OnComplete(() =>
            {
                var count = IsActivateToolbox && CurrentBoxes is { Count: 2 } ? 2 : 1;
                if (_boxActivateQueue.Count == 0)
                {
                    GameEvents.OnGameClear();
                    return;
                }
                Shift(count);
            });
    }

    private void Shift(int count)
    {
        var runner = _board.Scene.Tweens;
        var sequence = runner.Sequence(_board.Node);
        // Starts past the departing boxes, which are still in the list. With count 1 the box at
        // index 2 goes to position 1; with count 2 it goes to position 0. When no box remains the
        // sequence is empty, and its completion leads to the clear.
        for (var i = count; i < _boxActivateQueue.Count; i++)
        {
            sequence.Join(_boxActivateQueue[i].Transform.MoveXTo(_boxPositions[i - count].Position.X, 0.12f).SetEase(Ease.OutQuad));
        }
        sequence.OnComplete(() => AfterShift(count));
    }

    private void AfterShift(int count)
    {
        if (IsActivateToolbox)
        {
            OnCompleteToolboxItem();
        }
        // Reset before CurrentBoxes is read below, so the arrival event carries only the new front
        // box.
        IsActivateToolbox = false;
        _isAnimationPlay = false;
        for (var i = 0; i < count && _boxActivateQueue.Count > 0; i++)
        {
            var gone = _boxActivateQueue[0];
            _boxActivateQueue.RemoveAt(0);
            gone.Node.Destroy();
        }
        if (_boxActivateQueue.Count == 0)
        {
            GameEvents.OnGameClear();
            return;
        }
        if (CurrentBoxes is { } current)
        {
            GameEvents.OnBoxCtrlHasArrived(current);
        }
        // One waiting box comes in per departed box, after the arrival event, so its listeners see
        // the row without the newcomers.
        var shown = 0;
        while (shown < count && _boxQueue.Count > 0)
        {
            Show((BoxModelView)_boxQueue.Dequeue(), InstantiateIndex);
            shown++;
        }
        // Newcomers start at position 2. From A, B, C with two gone, C stands at 0, D and E join
        // at 2, and this moves D to 1.
        if (count > 1 && _boxActivateQueue.Count > 1)
        {
            _boxActivateQueue[1].Transform.MoveXTo(_boxPositions[1].Position.X, 0.08f).SetEase(Ease.OutQuad);
        }
    }

    private sealed class Slot
    {
        public Action OnCompleteToolboxItem = () => { };
    }
}
