using Boltfall.Engine.Tweens;

/// <summary>The lock's picture: when its key has turned in it, it springs open and says so.</summary>
public sealed class GimmickLockBehavior : GimmickBehaviorLinkPhysics
{
    public const string AnimTrigger = "Process";

    /// <summary>How long the lock takes to spring open.</summary>
    public const float OpenDuration = 0.35f;

    private GimmickRelationCtr? _relationCtr;

    /// <summary>The lock's opening has ended.</summary>
    public event Action? OnFinishFromAnimation;

    public void HandleKeyAnimationComplete(int lockGuid, GimmickKeyBehavior keyBehavior)
    {
        if (Screw?.Data.Guid != lockGuid || Node.IsDestroyed)
        {
            return;
        }
        Sfx.Play(SFXLibrarySounds.SFXInGameUnlock);
        RopeArt.ShowLockOpen(Node);
        Transform.ScaleTo(Transform.LocalScale * 1.2f, OpenDuration).SetEase(Ease.OutBack).OnComplete(OnAnimationFinished);
    }

    public void OnAnimationFinished() => OnFinishFromAnimation?.Invoke();

    /// <summary>Stops hearing keys.</summary>
    public void Release()
    {
        if (_relationCtr is not null)
        {
            _relationCtr.OnKeyAnimationComplete -= HandleKeyAnimationComplete;
        }
    }

    protected override void InitializeInternal()
    {
        SetSortingOrder(DataDefine.ZOrderGimmickFrontLock);
        _relationCtr = RelationCtr;
        if (_relationCtr is not null)
        {
            _relationCtr.OnKeyAnimationComplete += HandleKeyAnimationComplete;
        }
    }

    protected override void OnDestroy() => Release();
}
