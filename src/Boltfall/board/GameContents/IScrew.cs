using Boltfall.Engine.Core;

/// <summary>A screw on the board, as the rules, items, tutorial and the continue flow see it.</summary>
public interface IScrew
{
    /// <summary>The screw's sorting order on the board: its set's order + 30.</summary>
    int ZOrder { get; }

    bool IsAnimationPlay { get; }

    ScrewData Data { get; }

    IScrewAnimationController AnimationController { get; }

    IScrewCollision Collision { get; }

    List<IGimmick> Gimmicks { get; }

    Transform Transform { get; }

    void Initialize(ISet itemSet, ScrewData screwData);

    void DisableTouchTrigger();

    /// <summary>Releases the screw from the board and its plate (the plate may start to swing or fall).</summary>
    void UnlikedRigidbody();

    void SetSortingOrigin(int order);

    void SetSortingVfx();

    /// <summary>Shows that a tap was heard and refused.</summary>
    void PlayRefused();

    /// <summary>True when every gimmick lets the screw go; the cover test is <see cref="Collision"/>'s.</summary>
    bool CanTouchable();

    void SetupPhysicsSkeletonAnimation();

    void SetupGimmicks();

    bool HasGimmick(GimmickType type);

    void RemoveGimmick(IGimmick gimmick, bool afterProcess);

    void RemoveGimmick(GimmickType type, bool afterProcess);

    void RemoveGimmickAllWithoutStar();

    IGimmick? GetGimmick(GimmickType type);
}
