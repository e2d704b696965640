using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tweens;

/// <summary>The padlock over its screw: when its key has turned in it, it springs open and says so.</summary>
public sealed class GimmickLockBehavior : GimmickBehaviorLinkPhysics
{
    public const string AnimTrigger = "Process";

    /// <summary>How long the lock takes to spring open.</summary>
    public const float OpenDuration = 0.35f;

    /// <summary>The keyhole, in the lock's own units: where a key ends its flight and turns.</summary>
    public static readonly Microsoft.Xna.Framework.Vector3 Keyhole = new(0f, -0.29f, 0f);

    private GimmickRelationCtr? _relationCtr;

    /// <summary>The padlock's picture, shut until it opens.</summary>
    public SpriteRenderer? LockRenderer { get; init; }

    /// <summary>The same padlock with its shackle lifted out.</summary>
    public Sprite? OpenSprite { get; init; }

    /// <summary>The lock's opening has ended.</summary>
    public event Action? OnFinishFromAnimation;

    public void HandleKeyAnimationComplete(int lockGuid, GimmickKeyBehavior keyBehavior)
    {
        if (Screw?.Data.Guid != lockGuid || Node.IsDestroyed)
        {
            return;
        }
        Sfx.Play(SFXLibrarySounds.SFXInGameUnlock);
        if (LockRenderer is not null && OpenSprite is not null)
        {
            LockRenderer.Sprite = OpenSprite;
        }
        Scene.Tweens.Sequence(Node)
            .Append(Transform.ScaleTo(1.15f, OpenDuration * 0.4f).SetEase(Ease.OutQuad))
            .Append(Transform.ScaleTo(1f, OpenDuration * 0.6f).SetEase(Ease.OutBack))
            .OnComplete(OnAnimationFinished);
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
