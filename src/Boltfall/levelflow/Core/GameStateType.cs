/// <summary>The coarse state of the whole game.</summary>
public enum GameStateType
{
    OutLoad = 0,
    OutLobby = 1,
    InIdle = 2,
    InClear = 3,
    InFail = 4,
    InPlaying = 5,
}
