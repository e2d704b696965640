using System.Diagnostics.CodeAnalysis;
using Boltfall.Engine.Core;

/// <summary>
/// Loads level records: looks a level number up in the level table, keeps its text and parses it. A failed load
/// leaves the previous record in place and passes the error on, so no board is ever built from a broken text.
/// </summary>
public sealed class StageController(LevelDataSO levelData) : Component
{
    public static StageController? Instance => Current.Instance is { Node.IsDestroyed: false } live ? live : null;

    [AllowNull]
    public static Action<bool> OnUpdateStageIsHard
    {
        get => Current.OnUpdateStageIsHard;
        set => Current.OnUpdateStageIsHard = value ?? (_ => { });
    }

    /// <summary>The record loaded last; null until a level text has been parsed.</summary>
    public LevelData? CurrentLevelData { get; set; }

    /// <summary>The level text loaded last.</summary>
    public string? OriginJsonData { get; set; }

    /// <summary>The number of levels of the table.</summary>
    public short MaxLevel => (short)Math.Min(levelData.Count, short.MaxValue);

    private static Slot Current => GameStatics.Slot<Slot>();

    /// <summary>
    /// Loads the level's text and record. A level the table lacks is refused like a broken text, so the board of the
    /// previous level is never built in its place.
    /// </summary>
    public void SetupLevelData(int level)
    {
        if (!levelData.Contains(level))
        {
            Log.Error("{Text:l}", $"Can't deserialized level : level {level} is not in the level table.");
            throw new KeyNotFoundException($"Level {level} is not in the level table.");
        }
        try
        {
            OriginJsonData = levelData.ReadText(level);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("{Text:l}", "Can't deserialized level : " + exception.Message);
            throw;
        }
        DeserializedLevelJson();
    }

    public void DeserializedLevelJson()
    {
        try
        {
            CurrentLevelData = LevelText.Parse(OriginJsonData ?? "");
            OnUpdateStageIsHard(CurrentLevelData.IsHard);
        }
        catch (Exception exception)
        {
            Log.Error("{Text:l}", "Can't deserialized level : " + exception.Message);
            throw;
        }
    }

    protected override void OnCreate()
    {
        if (Instance is null)
        {
            Current.Instance = this;
        }
    }

    private sealed class Slot
    {
        public StageController? Instance;
        public Action<bool> OnUpdateStageIsHard = _ => { };
    }
}
