using Newtonsoft.Json;

namespace Boltfall.Engine.Assets;

/// <summary>
/// Reads a whole JSON text into a type with the given settings, as JsonConvert would, but through a
/// <see cref="MetadataCheckedReader"/>: every failure on a broken text is a <see cref="JsonException"/>.
/// </summary>
public static class CheckedJson
{
    public static object? Deserialize(string json, Type type, JsonSerializerSettings settings)
    {
        using var reader = new MetadataCheckedReader(new StringReader(json));
        var serializer = JsonSerializer.Create(settings);
        serializer.CheckAdditionalContent = true;
        return serializer.Deserialize(reader, type);
    }

    public static T? Deserialize<T>(string json, JsonSerializerSettings settings) => (T?)Deserialize(json, typeof(T), settings);
}
