using NorvFramework.Standalone.AddressableSystem;

/// <summary>The scene table: every scene entry, set in content/settings/SceneDataContainerSO.json; registered as the one instance when enabled.</summary>
public sealed class SceneDataContainerSO
{
    public const string ResourcePath = "settings/SceneDataContainerSO";

    /// <summary>What the file is for, for its reader; the game ignores it.</summary>
    public string _description = "";

    public List<GameSceneSO> _gameScenes = [];

    public static SceneDataContainerSO? Instance
    {
        get
        {
            var registration = GameStatics.Slot<Registration>();
            lock (registration.LockObject)
            {
                if (registration.Instance is null)
                {
                    GameServices.Log.Error("Instance is null.");
                }
                return registration.Instance;
            }
        }
    }

    public static IReadOnlyList<GameSceneSO> Data => Instance?._gameScenes ?? [];

    /// <summary>The table in the content folder, or null with the reason logged.</summary>
    public static SceneDataContainerSO? Load() =>
        BuiltInSettings.Load<SceneDataContainerSO>(ResourcePath, "The scene table is missing: ", "[Scenes]");

    /// <summary>Registers this table as the run's (a later one replaces an earlier one).</summary>
    public void OnEnable()
    {
        var registration = GameStatics.Slot<Registration>();
        lock (registration.LockObject)
        {
            registration.Instance = this;
        }
    }

    /// <summary>The first entry of that type in list order.</summary>
    public static bool TryGetSceneData(GameSceneSO.GameSceneType type, out GameSceneSO? entry)
    {
        entry = Data.FirstOrDefault(scene => scene.Type == type);
        return entry is not null;
    }

    private sealed class Registration
    {
        public readonly Lock LockObject = new();
        public SceneDataContainerSO? Instance;
    }
}
