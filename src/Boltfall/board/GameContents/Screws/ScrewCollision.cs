using Boltfall.Engine.Core;
using Boltfall.Engine.Physics;

/// <summary>
/// A screw's cover test: the plates of higher sets that overlap its cover trigger. The trigger wakes once the
/// screw's animations are ready; a covering plate that is destroyed uncovers the screw without an exit report.
/// </summary>
public sealed class ScrewCollision : Component, IScrewCollision, ITriggerListener
{
    /// <summary>The cover trigger's radius: a plate reaching this close to the screw's centre hides it.</summary>
    public const float CoverRadius = 0.26f;

    private readonly HashSet<IAcryl> _detectedAcrylSet = [];
    private Collider? _screwTrigger;
    private ScrewModelView? _ownScrew;
    private int _ownOrder;

    public bool IsHidden => _detectedAcrylSet.Count > 0;

    public bool CanTouchable => !IsHidden;

    // A screw that has left for a box or the stash flies over plates; its cover no longer means anything.
    public void OnTriggerEnter(Collider other)
    {
        if (_ownScrew is null or { IsAssigned: true } || AcrylOf(other) is not { } acryl || acryl is not IItemSet { ItemSet: { } set } || set.ZOrder <= _ownOrder)
        {
            return;
        }
        if (_detectedAcrylSet.Add(acryl))
        {
            acryl.OnAcrylDestroyed += HandleAcrylDestroyed;
        }
        if (!AnyAnimationCtrl())
        {
            _ownScrew?.Controller.Play(ScrewAnimationState.IdleNo);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (_ownScrew is null or { IsAssigned: true } || AcrylOf(other) is not { } acryl)
        {
            return;
        }
        Forget(acryl);
    }

    protected override void OnCreate()
    {
        _screwTrigger = GetComponent<Collider>();
        if (_screwTrigger is not null)
        {
            _screwTrigger.Enabled = false;
        }
    }

    protected override void OnStart()
    {
        _ownScrew = Node.GetComponentInParent<ScrewModelView>();
        if (_ownScrew is null)
        {
            return;
        }
        _ownOrder = _ownScrew.ItemSet?.ZOrder ?? 0;
        _ownScrew.Controller.OnAnimationInitialize += OnActivate;
        _ownScrew.OnNotifyRemoveGimmick += HandleToGimmickAnimation;
    }

    protected override void OnDisable()
    {
        if (_ownScrew is not null)
        {
            _ownScrew.Controller.OnAnimationInitialize -= OnActivate;
        }
    }

    protected override void OnDestroy()
    {
        if (_ownScrew is not null)
        {
            _ownScrew.OnNotifyRemoveGimmick -= HandleToGimmickAnimation;
        }
        foreach (var acryl in _detectedAcrylSet)
        {
            acryl.OnAcrylDestroyed -= HandleAcrylDestroyed;
        }
        _detectedAcrylSet.Clear();
    }

    private static IAcryl? AcrylOf(Collider other) => other.Node.GetComponent<AcrylModelView>();

    private void OnActivate()
    {
        if (_screwTrigger is not null)
        {
            _screwTrigger.Enabled = true;
        }
    }

    private void HandleAcrylDestroyed(IAcryl acryl) => Forget(acryl);

    private void Forget(IAcryl acryl)
    {
        if (!_detectedAcrylSet.Remove(acryl))
        {
            return;
        }
        acryl.OnAcrylDestroyed -= HandleAcrylDestroyed;
        if (_detectedAcrylSet.Count == 0 && !AnyAnimationCtrl())
        {
            _ownScrew?.Controller.Play(ScrewAnimationState.IdleYes);
        }
    }

    private void HandleToGimmickAnimation()
    {
        if (_ownScrew is not { } screw || screw.Controller.State is not (ScrewAnimationState.IdleYes or ScrewAnimationState.IdleNo)
            || AnyAnimationCtrl())
        {
            return;
        }
        screw.Controller.Play(CanTouchable ? ScrewAnimationState.IdleYes : ScrewAnimationState.IdleNo);
    }

    private bool AnyAnimationCtrl() => _ownScrew?.Gimmicks.Exists(gimmick => gimmick.IsAnimationCtrl) == true;
}
