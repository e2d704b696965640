/// <summary>Why the current level failed.</summary>
public enum GameFailType
{
    StashFull = 0,
    Shutter = 1,
    Ice = 2,
    Bomb = 3,
}
