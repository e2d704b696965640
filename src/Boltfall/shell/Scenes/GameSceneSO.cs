using Newtonsoft.Json;

/// <summary>A scene entry: which scene it is, the scene to load for it, and the asset labels to load before it at boot.</summary>
[JsonConverter(typeof(GameSceneSOConverter))]
public abstract class GameSceneSO
{
    public enum GameSceneType
    {
        Gameplay = 0,
        Lobby = 1,
        Persistent = 2,
    }

    public GameSceneType Type;

    /// <summary>The name the scene is registered under with the scene manager.</summary>
    public string SceneReference = "";

    public List<string> RequiredResourceLabels = [];

    public override string ToString() => $"{Type} ({SceneReference})";
}
