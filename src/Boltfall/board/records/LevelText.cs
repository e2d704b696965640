using Boltfall.Engine.Assets;
using Newtonsoft.Json;

/// <summary>
/// Reads a level text into its records. Type names are read only where the text gives them, through
/// <see cref="LevelRecordBinder"/>; a text without one of the three lists, or with a tie no screw can hold
/// (<see cref="LevelLinks"/>), is refused, since a board cannot be built from it.
/// </summary>
public static class LevelText
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = LevelRecordBinder.Instance,
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        MaxDepth = 32,
    };

    public static LevelData Parse(string json)
    {
        var level = ParseRecords(json);
        LevelLinks.Validate(level);
        return level;
    }

    /// <summary>The records with their three lists checked, but not the ties between screws.</summary>
    public static LevelData ParseRecords(string json)
    {
        var level = CheckedJson.Deserialize<LevelData>(json, Settings)
            ?? throw new JsonSerializationException("The level text holds null, not a level.");
        if (level.ItemSet is null || level.Boxes is null || level.Boxes.Contains(null!))
        {
            throw new JsonSerializationException("The level text lacks its \"ItemSet\" or \"Boxes\" list, or holds a null box.");
        }
        if (level.ItemSet.Count == 0 || level.Boxes.Count == 0)
        {
            throw new JsonSerializationException("The level has no plate sets or no boxes, so it could never be played.");
        }
        for (var i = 0; i < level.ItemSet.Count; i++)
        {
            if (level.ItemSet[i] is not { Position: not null, Acryl: { Rotation: not null, Scale: not null }, Screws: { } screws }
                || screws.Exists(screw => screw is not { Position: not null } || (screw.Gimmicks?.Contains(null!) ?? false)))
            {
                throw new JsonSerializationException($"Plate set {i} of the level text lacks a member it needs (\"Position\", \"Acryl\", \"Screws\") or holds a null.");
            }
        }
        return level;
    }

    /// <summary>The text form of a level, as the level tool writes it.</summary>
    public static string Write(LevelData level) => JsonConvert.SerializeObject(level, Formatting.Indented, Settings);
}
