using NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// A shutter opens or shuts with each move of another screw while its own screw is uncovered, at most once a frame,
/// and lets its screw go only while open. It is taken away when its own screw moves.
/// </summary>
public sealed class GimmickShutter : Gimmick
{
    private readonly GimmickFrameGuard _guard = new();
    private GimmickShutterBehavior? _shutterBehavior;
    private GimmickDataShutter? _shutterData;
    private bool _isShutdown;

    public override GimmickBehavior? Behavior => _shutterBehavior;

    public bool IsShutdown => _isShutdown;

    public override bool IsTouchable() => !_isShutdown;

    public override void Dispose()
    {
        base.Dispose();
        if (_shutterBehavior is { IsDestroyed: false, IsClean: false })
        {
            _shutterBehavior.FallingDownGimmickPhysics();
            _shutterBehavior.CleanUp(true);
        }
    }

    protected override void InitializeInternal()
    {
        _shutterBehavior = GimmickViews.Instantiate<GimmickShutterBehavior>(AddrKey.Object_GimmickShutter_Template, Screw, this);
        if (Data is not GimmickDataShutter data)
        {
            Screw.Log.Error("{Text:l}", "Can't converted. Gimmick Shutter");
            return;
        }
        _shutterData = data;
        _isShutdown = _shutterData.IsShutdown;
        if (!_isShutdown)
        {
            _shutterBehavior?.SetupShutterOff();
        }
    }

    protected override void ProcessFromTouchAndMovementComplete(ScrewModelView moved)
    {
        var reaction = CountingRules.React(Type, moved == Screw, Screw.Collision.CanTouchable, _guard.IsProcessed);
        if (reaction == CountingReaction.Remove)
        {
            Screw.RemoveGimmick(this, false);
            return;
        }
        if (reaction == CountingReaction.None || !_guard.TryEnter())
        {
            return;
        }
        if (_isShutdown)
        {
            _shutterBehavior?.ProcessShutterOff();
        }
        else
        {
            _shutterBehavior?.ProcessShutterOn();
        }
        // The rule changes now, before the door has moved: a tap while it slides is judged by the new state.
        _isShutdown = CountingRules.ShutterAfterMove(_isShutdown);
        _guard.ReleaseNextFrame(Screw);
    }
}
