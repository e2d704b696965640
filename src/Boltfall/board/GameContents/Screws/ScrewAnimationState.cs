/// <summary>The screw's animation states.</summary>
public enum ScrewAnimationState
{
    IdleYes = 0,
    IdleNo = 1,
    Pull = 2,
    Put = 3,
    In = 4,
    InMove = 5,
    BombImpend = 6,
}
