/// <summary>
/// The shared part of every gimmick: it hears each move on the hub that was current when it was set up, in the
/// order gimmicks were created, and leaves that hub when disposed.
/// </summary>
public abstract class Gimmick : IGimmick
{
    private LogicEventHub? _logicEventHub;
    private ScrewModelView? _screw;
    private GimmickData? _data;

    public virtual bool IsAnimationCtrl { get; protected set; }

    public virtual GimmickType Type => Data.Type;

    public virtual GimmickData Data => _data ?? throw new InvalidOperationException("The gimmick is not set up.");

    public virtual GimmickBehavior? Behavior => null;

    protected ScrewModelView Screw => _screw ?? throw new InvalidOperationException("The gimmick is not set up.");

    public virtual void Initialize(ScrewModelView screw, GimmickData data)
    {
        _screw = screw;
        _data = data;
        _logicEventHub = LogicEventHub.Instance;
        _logicEventHub?.Subscribe<ScrewMovementEvent>(OnScrewMovement);
        InitializeInternal();
    }

    public virtual void Dispose()
    {
        IsAnimationCtrl = false;
        _logicEventHub?.Unsubscribe<ScrewMovementEvent>(OnScrewMovement);
        GC.SuppressFinalize(this);
    }

    public virtual void Execute()
    {
    }

    public abstract bool IsTouchable();

    protected virtual void OnScrewMovement(ScrewMovementEvent movement) => ProcessFromTouchAndMovementComplete(movement.Screw);

    protected abstract void InitializeInternal();

    /// <summary>A screw from the board, this gimmick's own or another, has just been given a hole or a slot.</summary>
    protected abstract void ProcessFromTouchAndMovementComplete(ScrewModelView moved);
}
