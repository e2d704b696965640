/// <summary>A scene entry of the lobby or the level scene.</summary>
public sealed class GameplaySO : GameSceneSO;
