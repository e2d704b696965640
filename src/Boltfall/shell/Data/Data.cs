/*
 * Keeps the player's save in memory and carries it between the store and the game. A component
 * created while no instance exists becomes the instance and loads the records; a later one
 * destroys its node. Other code changes the record objects in place through the static accessors,
 * so a save stages whatever they hold at that moment and flushes once. Recovery and deletion swap
 * the scheme, so references to the old records, and handlers on their observable values, do not
 * follow.
 */
using Boltfall.Engine.Core;

/// <summary>
/// The save holder: owns the loaded <see cref="UserScheme"/>, reads it from the store when created and
/// writes all five records in one store transaction when the game is paused, when asked, and when the
/// holder goes away. Everything reaches the records through the static accessors.
/// </summary>
public sealed class Data : Component
{
    private readonly Lock _saveLock = new();
    private readonly Func<object>? _createHeartSystem;
    private UserScheme? _scheme;
    /// <summary>
    /// Turns away a nested save, which the lock alone would let in because the thread holding it
    /// may enter again.
    /// </summary>
    private bool _isSaving;
    private object? _heartSystem;

    /// <param name="createHeartSystem">Makes the heart service once the first scene's assets have loaded.</param>
    public Data(Func<object>? createHeartSystem = null) => _createHeartSystem = createHeartSystem;

    public static Data? Instance
    {
        get => GameStatics.Slot<Holder>().Instance;
        private set => GameStatics.Slot<Holder>().Instance = value;
    }

    /// <summary>Raised with the pause flag on every pause and resume, before the save a pause brings.</summary>
    public static event Action<bool> OnSavePreviousPause
    {
        add => GameStatics.Slot<Holder>().SavePreviousPause += value;
        remove => GameStatics.Slot<Holder>().SavePreviousPause -= value;
    }

    /// <summary>
    /// Null until an instance has loaded, and the record accessors below are then null too.
    /// </summary>
    public static UserScheme? Scheme => Instance?._scheme;

    public static PlayerData? Player => Scheme?.Player;

    public static CommonData? Common => Scheme?.Common;

    /// <summary>
    /// Hides the inherited member of the same name; inside this class, Time means the saved record.
    /// </summary>
    public static new ImportantTimeData? Time => Scheme?.Time;

    public static PlayerMetaData? Meta => Scheme?.Meta;

    public static PlayerContentData? Content => Scheme?.Content;

    /// <summary>The heart service, once made.</summary>
    public object? HeartSystem => _heartSystem;

    protected override void OnCreate()
    {
        // A duplicate leaves before loading, and the instance checks in the other callbacks keep
        // it from raising the pause event or saving.
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        Loop.Scenes.MakePersistent(Node);
        Initialize();
    }

    protected override void OnEnable()
    {
        // Relies on OnCreate having chosen the instance first.
        if (Instance == this)
        {
            SystemSequence.OnResourceLoadCompleted += HeartSystemActivate;
        }
    }

    protected override void OnDisable() => SystemSequence.OnResourceLoadCompleted -= HeartSystemActivate;

    protected override void OnPause(bool paused)
    {
        if (Instance != this)
        {
            return;
        }
        // Handlers run before the save, so what they write into the records on a pause is part of
        // it; a resume saves nothing.
        GameStatics.Slot<Holder>().SavePreviousPause?.Invoke(paused);
        if (paused)
        {
            SaveAllData();
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this && !_isSaving)
        {
            SaveAllData();
        }
    }

    public void Initialize()
    {
        // LoadDataInternal throws again after logging; a scheme left half changed, say by a seed
        // that failed, is replaced here by a wholly default one.
        try
        {
            LoadDataInternal();
        }
        catch (Exception error)
        {
            Log.Error("Failed to initialize data: " + error.Message);
            _scheme = new UserScheme();
        }
    }

    public void LoadDataInternal()
    {
        _scheme = new UserScheme();
        try
        {
            // Each flag must match the one used in SaveAllData: common data is plain, the other
            // four records are encrypted.
            var common = Database.LoadData<CommonData>(DataDefine.KEY_COMMON_DATA, false);
            common.LastEnterTime = DataDefine.DateTimeNow();
            var player = Database.LoadData<PlayerData>(DataDefine.KEY_PLAYER_DATA, true);
            var time = Database.LoadData<ImportantTimeData>(DataDefine.KEY_IMPORTANT_TIME_DATA, true);
            var meta = Database.LoadData<PlayerMetaData>(DataDefine.KEY_PLAYER_META_DATA, true);
            var content = Database.LoadData<PlayerContentData>(DataDefine.KEY_PLAYER_CONTENT_DATA, true);
            LoadDataLocal(common, player, time, meta, content);
            // Seeds go last so that they win over loaded values, even over the entry time stamped
            // above.
            GameServices.Seeds?.ApplyTo(_scheme);
        }
        catch (Exception error)
        {
            Log.Error("Failed to load data: " + error.Message);
            throw;
        }
    }

    public void LoadDataLocal(CommonData common, PlayerData player, ImportantTimeData time, PlayerMetaData meta, PlayerContentData content)
    {
        if (_scheme is null)
        {
            Log.Error("Scheme is null during LoadDataLocal");
            return;
        }
        _scheme.Common = common;
        _scheme.Player = player;
        _scheme.Time = time;
        _scheme.Meta = meta;
        _scheme.Content = content;
    }

    /// <summary>Writes the five records in one store transaction: the save lands whole or not at all.</summary>
    public void SaveAllData()
    {
        if (_isSaving)
        {
            Log.Information("Save already in progress, skipping...");
            return;
        }
        if (_scheme?.Common is null)
        {
            Log.Warning("Cannot save data: scheme or common data is null");
            return;
        }
        lock (_saveLock)
        {
            _isSaving = true;
            try
            {
                // Stamped on every save, pauses included, so it marks the latest save and not only
                // a real exit.
                _scheme.Common.LastExitTime = DataDefine.DateTimeNow();
                Database.StageData(DataDefine.KEY_COMMON_DATA, _scheme.Common, false);
                StageIfPresent(DataDefine.KEY_PLAYER_DATA, _scheme.Player);
                StageIfPresent(DataDefine.KEY_IMPORTANT_TIME_DATA, _scheme.Time);
                StageIfPresent(DataDefine.KEY_PLAYER_META_DATA, _scheme.Meta);
                StageIfPresent(DataDefine.KEY_PLAYER_CONTENT_DATA, _scheme.Content);
                // Staged records are not on disk until this call; if it throws, LogSaved is
                // skipped.
                Database.Flush();
                LogSaved(_scheme.Player);
            }
            catch (Exception error)
            {
                Log.Error("Failed to save data: " + error.Message);
            }
            finally
            {
                // Cleared after a failure too, or every later save would be skipped.
                _isSaving = false;
            }
        }
    }

    /// <summary>Holds a copy (from the cloud); it reaches the store with the next save.</summary>
    public void RecoveryData(UserScheme? scheme)
    {
        if (scheme is null)
        {
            Log.Error("Attempting to recover with null scheme");
            return;
        }
        try
        {
            _scheme = scheme;
            LoadDataLocal(scheme.Common, scheme.Player, scheme.Time, scheme.Meta, scheme.Content);
        }
        catch (Exception error)
        {
            Log.Error("Failed to recover data: " + error.Message);
        }
    }

    public void DeleteData()
    {
        try
        {
            // The store goes first: if this throws, the records in memory stay as they were.
            Database.DeleteAll();
            _scheme = new UserScheme();
        }
        catch (Exception error)
        {
            Log.Error("Failed to delete data: " + error.Message);
        }
    }

    /// <summary>
    /// Once a service exists, further events keep it; without a factory it stays null.
    /// </summary>
    public void HeartSystemActivate() => _heartSystem ??= _createHeartSystem?.Invoke();

    /// <summary>What the save on disk now holds of the player's progress, once the transaction has landed.</summary>
    private void LogSaved(PlayerData? player)
    {
        if (player is not null)
        {
            // Reads the saved values and not Value, so a replay override is left out: saved gold
            // 500 under an override of 90 logs 500.
            Log.Information("Saved level {Level}, gold {Gold}, stash {Stash}, magnet {Magnet}, hammer {Hammer}, toolbox {Toolbox}, hearts {Hearts}",
                player.Level.SerializedSavedValue, player.Gold.SerializedSavedValue, player.ItemStash.SerializedSavedValue,
                player.ItemMagnet.SerializedSavedValue, player.ItemHammer.SerializedSavedValue, player.ItemToolbox.SerializedSavedValue,
                player.Heart.SerializedSavedValue);
        }
    }

    private static void StageIfPresent<T>(string key, T? record) where T : class
    {
        // A null record is not staged, so the store keeps its earlier text for that key.
        if (record is not null)
        {
            Database.StageData(key, record, true);
        }
    }

    private sealed class Holder
    {
        public Data? Instance;
        public Action<bool>? SavePreviousPause;
    }
}
