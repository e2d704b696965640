using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>Reads a scene entry as the kind its "Kind" member names (GameplaySO or PersistentSO); no other class is made from text.</summary>
public sealed class GameSceneSOConverter : JsonConverter<GameSceneSO>
{
    public override bool CanWrite => false;

    public override GameSceneSO? ReadJson(JsonReader reader, Type objectType, GameSceneSO? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }
        var entry = JObject.Load(reader);
        // Only a text names a kind: an object, an array or an outsized number there is a broken entry, not a cast to try.
        var kind = entry["Kind"] is JValue { Type: JTokenType.String } name ? (string?)name : null;
        GameSceneSO scene = kind switch
        {
            nameof(GameplaySO) => new GameplaySO(),
            nameof(PersistentSO) => new PersistentSO(),
            _ => throw new JsonSerializationException($"A scene entry's Kind must be {nameof(GameplaySO)} or {nameof(PersistentSO)}, got '{kind}'."),
        };
        entry.Remove("Kind");
        using var fields = entry.CreateReader();
        serializer.Populate(fields, scene);
        return scene;
    }

    public override void WriteJson(JsonWriter writer, GameSceneSO? value, JsonSerializer serializer) => throw new NotSupportedException();
}
