using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;

/// <summary>The key's picture: it flies to its lock, turns there and tells the locks it has turned.</summary>
public sealed class GimmickKeyBehavior : GimmickBehavior
{
    public const string AnimTrigger = "Process";
    public const float BaseDistance = 1f;
    public const float BaseMoveDuration = 0.25f;

    /// <summary>How long the key takes to turn in the lock.</summary>
    public const float TurnDuration = 0.35f;

    private GimmickRelationCtr? _relationCtr;
    private GimmickDataKey? _keyData;
    private bool _sent;

    /// <summary>The key is on its way to, or in, its lock.</summary>
    public bool IsSent => _sent;

    /// <summary>Off to the lock of the screw the key's record names; without one the key stays on its screw.</summary>
    public void MoveToLock()
    {
        if (_sent || _keyData is null || Node.IsDestroyed || _relationCtr?.GetLockTransform(_keyData.LinkedScrewGuid) is not { } lockTransform)
        {
            return;
        }
        _sent = true;
        Node.SetParent(lockTransform.Node, worldPositionStays: true);
        var distance = Vector3.Distance(Transform.Position, lockTransform.Position);
        Transform.MoveTo(lockTransform.Position, distance * BaseMoveDuration / BaseDistance).SetEase(Ease.InOutQuad).OnComplete(ProcessAnimation);
    }

    /// <summary>The key turns in the lock.</summary>
    public void ProcessAnimation() =>
        Transform.LocalRotateTo(Transform.LocalRotation - 90f, TurnDuration).SetEase(Ease.OutBack).OnComplete(OnAnimationFinished);

    public void OnAnimationFinished()
    {
        if (_keyData is not null)
        {
            _relationCtr?.NotifyKeyAnimationComplete(_keyData.LinkedScrewGuid, this);
        }
    }

    protected override void InitializeInternal()
    {
        GimmickSorting.Apply(Node, Screw, DataDefine.ZOrderGimmickFrontKey);
        _relationCtr = GameController.Instance?.Board?.Logic.GimmickRelationController;
        _keyData = Gimmick?.Data as GimmickDataKey;
    }
}
