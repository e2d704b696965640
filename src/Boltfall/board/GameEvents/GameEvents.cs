using System.Diagnostics.CodeAnalysis;

/// <summary>
/// The level's notifications for the whole run. Each starts with a handler that does nothing, so raising one needs
/// no test; subscribers add and remove themselves. <see cref="OnGameBoardGenerateComplete"/> alone holds a single
/// handler that the level flow assigns for each new board.
/// </summary>
public static class GameEvents
{
    /// <summary>Raised by the box row when no box is left.</summary>
    [AllowNull]
    public static Action OnGameClear
    {
        get => Current.OnGameClear;
        set => Current.OnGameClear = value ?? (() => { });
    }

    /// <summary>Raised by the fail controller each time it sets a fail flag.</summary>
    [AllowNull]
    public static Action OnGameFailFlag
    {
        get => Current.OnGameFailFlag;
        set => Current.OnGameFailFlag = value ?? (() => { });
    }

    /// <summary>Raised by the stash, the bomb or the blocked-board check when the level is lost.</summary>
    [AllowNull]
    public static Action OnGameFailed
    {
        get => Current.OnGameFailed;
        set => Current.OnGameFailed = value ?? (() => { });
    }

    /// <summary>Raised by the level flow when a new board has slid into place.</summary>
    [AllowNull]
    public static Action OnGameStarted
    {
        get => Current.OnGameStarted;
        set => Current.OnGameStarted = value ?? (() => { });
    }

    /// <summary>Raised by the continue screen after a failure.</summary>
    [AllowNull]
    public static Action OnGameContinued
    {
        get => Current.OnGameContinued;
        set => Current.OnGameContinued = value ?? (() => { });
    }

    /// <summary>Raised by a box when an assignment leaves it no empty hole.</summary>
    [AllowNull]
    public static Action OnBoxFullEvent
    {
        get => Current.OnBoxFullEvent;
        set => Current.OnBoxFullEvent = value ?? (() => { });
    }

    /// <summary>Raised by the box row when a full box starts to close, with the boxes still shown.</summary>
    [AllowNull]
    public static Action<int> OnBoxCtrlFullEvent
    {
        get => Current.OnBoxCtrlFullEvent;
        set => Current.OnBoxCtrlFullEvent = value ?? (_ => { });
    }

    /// <summary>Raised by a box when its last screw has landed.</summary>
    [AllowNull]
    public static Action<IBoxModelView> OnAddScrewToBoxStateIsFull
    {
        get => Current.OnAddScrewToBoxStateIsFull;
        set => Current.OnAddScrewToBoxStateIsFull = value ?? (_ => { });
    }

    /// <summary>Raised by the box row when new boxes have arrived, with the current boxes.</summary>
    [AllowNull]
    public static Action<List<IBoxModelView>> OnBoxCtrlHasArrived
    {
        get => Current.OnBoxCtrlHasArrived;
        set => Current.OnBoxCtrlHasArrived = value ?? (_ => { });
    }

    /// <summary>Raised by a screw one frame after it was tapped, with whether its cover allows a touch.</summary>
    [AllowNull]
    public static Action<IScrew, bool> OnScrewTouchProcess
    {
        get => Current.OnScrewTouchProcess;
        set => Current.OnScrewTouchProcess = value ?? ((_, _) => { });
    }

    /// <summary>Raised by the hammer item when its mode goes on or off.</summary>
    [AllowNull]
    public static Action<bool> OnActivateItemHammer
    {
        get => Current.OnActivateItemHammer;
        set => Current.OnActivateItemHammer = value ?? (_ => { });
    }

    /// <summary>Hammer mode is to end: raised by the touch input after a hammer blow, and by the level sequence as a new board comes.</summary>
    [AllowNull]
    public static Action OnDeactivateItemHammer
    {
        get => Current.OnDeactivateItemHammer;
        set => Current.OnDeactivateItemHammer = value ?? (() => { });
    }

    /// <summary>Raised by a box when a screw's flight into it ends.</summary>
    [AllowNull]
    public static Action<IScrew> OnBoxScrewAnimationCompleted
    {
        get => Current.OnBoxScrewAnimationCompleted;
        set => Current.OnBoxScrewAnimationCompleted = value ?? (_ => { });
    }

    /// <summary>Raised by the stash when a screw's flight into a slot ends.</summary>
    [AllowNull]
    public static Action<IScrew> OnStashScrewAnimationCompleted
    {
        get => Current.OnStashScrewAnimationCompleted;
        set => Current.OnStashScrewAnimationCompleted = value ?? (_ => { });
    }

    /// <summary>The board once its build has finished; raised only when a handler is set.</summary>
    public static Action<GameBoard>? OnGameBoardGenerateComplete
    {
        get => Current.OnGameBoardGenerateComplete;
        set => Current.OnGameBoardGenerateComplete = value;
    }

    private static Handlers Current => GameStatics.Slot<Handlers>();

    private sealed class Handlers
    {
        public Action OnGameClear = () => { };
        public Action OnGameFailFlag = () => { };
        public Action OnGameFailed = () => { };
        public Action OnGameStarted = () => { };
        public Action OnGameContinued = () => { };
        public Action OnBoxFullEvent = () => { };
        public Action<int> OnBoxCtrlFullEvent = _ => { };
        public Action<IBoxModelView> OnAddScrewToBoxStateIsFull = _ => { };
        public Action<List<IBoxModelView>> OnBoxCtrlHasArrived = _ => { };
        public Action<IScrew, bool> OnScrewTouchProcess = (_, _) => { };
        public Action<bool> OnActivateItemHammer = _ => { };
        public Action OnDeactivateItemHammer = () => { };
        public Action<IScrew> OnBoxScrewAnimationCompleted = _ => { };
        public Action<IScrew> OnStashScrewAnimationCompleted = _ => { };
        public Action<GameBoard>? OnGameBoardGenerateComplete;
    }
}
