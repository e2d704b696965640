/// <summary>A rule on a screw: whether the screw may be taken, and its reaction to the board's moves.</summary>
public interface IGimmick : IDisposable
{
    /// <summary>The gimmick drives its screw's idle animation; the cover logic then leaves the animation alone.</summary>
    bool IsAnimationCtrl { get; }

    GimmickType Type { get; }

    GimmickData Data { get; }

    GimmickBehavior? Behavior { get; }

    void Initialize(ScrewModelView screw, GimmickData data);

    void Execute();

    /// <summary>False while this gimmick keeps its screw from being taken.</summary>
    bool IsTouchable();
}
