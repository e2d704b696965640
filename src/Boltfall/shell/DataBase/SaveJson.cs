using System.Globalization;
using Boltfall.Engine.Assets;
using Newtonsoft.Json;

/// <summary>
/// The JSON form of the save: public fields by name in declaration order, compact, no type names.
/// Reading fills a fresh record, so missing members keep their defaults and unknown ones are ignored;
/// times stay the strings they were written as.
/// </summary>
public static class SaveJson
{
    public static JsonSerializerSettings Settings { get; } = new()
    {
        Formatting = Formatting.None,
        TypeNameHandling = TypeNameHandling.None,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Auto,
        DateParseHandling = DateParseHandling.None,
        Culture = CultureInfo.InvariantCulture,
        FloatParseHandling = FloatParseHandling.Double,
    };

    public static string Serialize<T>(T record) => JsonConvert.SerializeObject(record, Settings);

    /// <summary>Reads text into a fresh record; null when the text holds no object (e.g. "null").</summary>
    public static T? Deserialize<T>(string text) where T : class, new()
    {
        var record = new T();
        using var reader = new MetadataCheckedReader(new StringReader(text))
        {
            DateParseHandling = DateParseHandling.None,
            Culture = CultureInfo.InvariantCulture,
        };
        if (!reader.Read() || reader.TokenType == JsonToken.Null)
        {
            return null;
        }
        JsonSerializer.Create(Settings).Populate(reader, record);
        if (reader.Read() && reader.TokenType != JsonToken.Comment)
        {
            throw new JsonReaderException($"Additional text after the {typeof(T).Name} object.");
        }
        return record;
    }
}
