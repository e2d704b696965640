using Boltfall.Engine.Core;
using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;

/// <summary>The key beside its screw's head: it flies to its lock's keyhole, turns there and tells the locks it has turned.</summary>
public sealed class GimmickKeyBehavior : GimmickBehavior
{
    public const string AnimTrigger = "Process";
    public const float BaseDistance = 1f;
    public const float BaseMoveDuration = 0.25f;

    /// <summary>
    /// The longest flight, whatever the distance: the key, its turn and the lock's opening stay well inside the
    /// five seconds after which a board where nothing can be taken is judged stuck.
    /// </summary>
    public const float MaxMoveDuration = 2f;

    /// <summary>How long the key takes to turn in the lock.</summary>
    public const float TurnDuration = 0.35f;

    /// <summary>The key's size against its picture, so it reads beside a screw head without hiding it.</summary>
    public const float KeyScale = 0.7f;

    // On its screw the key hangs across the head's lower right; in the lock its tip (0.33 right of the picture's
    // centre) sits in the keyhole, the key lying level from the left.
    private static readonly Vector3 OnScrewPlace = new(0.2f, -0.2f, 0f);
    private const float OnScrewTurn = 35f;
    private static readonly Vector3 InLockPlace = new(-0.33f * KeyScale, 0f, 0f);

    private GimmickRelationCtr? _relationCtr;
    private GimmickDataKey? _keyData;
    private bool _sent;

    /// <summary>The key's picture; the view itself is the point that goes into the keyhole.</summary>
    public Transform? Picture { get; init; }

    /// <summary>Off to the lock of the screw the key's record names; without one the key stays on its screw.</summary>
    public void MoveToLock()
    {
        if (_sent || _keyData is null || Node.IsDestroyed || _relationCtr?.GetLockScrew(_keyData.LinkedScrewGuid) is not { } lockScrew
            || lockScrew.GetGimmick(GimmickType.Lock)?.Behavior is not { } lockView)
        {
            return;
        }
        _sent = true;
        Node.SetParent(lockView.Node, worldPositionStays: true);
        // Over every plate on the way, then in front of the lock it opens.
        SetSorting(SortingLayers.Vfx, lockScrew.ZOrder + DataDefine.ZOrderGimmickFrontKey);
        var keyhole = lockView.Transform.TransformPoint(new Vector2(GimmickLockBehavior.Keyhole.X, GimmickLockBehavior.Keyhole.Y));
        var distance = Vector2.Distance(new Vector2(Transform.Position.X, Transform.Position.Y), keyhole);
        var duration = Math.Min(distance * BaseMoveDuration / BaseDistance, MaxMoveDuration);
        Transform.LocalMoveTo(GimmickLockBehavior.Keyhole, duration).SetEase(Ease.InOutQuad).OnComplete(() =>
        {
            SetSorting(SortingLayers.Board, lockScrew.ZOrder + DataDefine.ZOrderGimmickFrontKey);
            ProcessAnimation();
        });
        if (Picture is { } picture)
        {
            picture.LocalMoveTo(InLockPlace, duration).SetEase(Ease.InOutQuad);
            picture.LocalRotateTo(0f, duration).SetEase(Ease.InOutQuad);
        }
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
        if (Picture is { } picture)
        {
            picture.LocalPosition = OnScrewPlace;
            picture.LocalRotation = OnScrewTurn;
            picture.LocalScale = new Vector3(KeyScale, KeyScale, 1f);
        }
    }

    private void SetSorting(int layer, int order)
    {
        foreach (var renderer in Node.GetComponentsInChildren<Boltfall.Engine.Rendering.Renderer>(includeInactive: true))
        {
            renderer.SortingLayer = layer;
            renderer.SortingOrder = order;
        }
    }
}
