/// <summary>The rules a level can attach to a screw.</summary>
public enum GimmickType
{
    Star = 0,
    Rope = 1,
    Ice = 2,
    Shutter = 3,
    Bomb = 4,
    ChainRoot = 5,
    ChainVictim = 6,
    Key = 7,
    Lock = 8,
}
