/// <summary>A star head: never holds its screw; its presence alone sends the screw to star holes only.</summary>
public sealed class GimmickStar : Gimmick
{
    public override bool IsTouchable() => true;

    protected override void InitializeInternal()
    {
    }

    protected override void ProcessFromTouchAndMovementComplete(ScrewModelView moved)
    {
    }
}
