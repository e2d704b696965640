using Newtonsoft.Json;

namespace Boltfall.Engine.Assets;

/// <summary>
/// A JSON text reader that refuses a "$type", "$id" or "$ref" holding null, an object or an array. The serializer reads
/// these members before any binder or setting is asked and takes their value as a text, failing on one of those with a
/// NullReferenceException rather than a JSON error, so a broken file would escape every loader's error handling.
/// </summary>
public sealed class MetadataCheckedReader(TextReader text) : JsonTextReader(text)
{
    public override bool Read()
    {
        var metadata = TokenType == JsonToken.PropertyName && Value is "$type" or "$id" or "$ref" ? (string)Value : null;
        var read = base.Read();
        if (metadata is not null && Value is null)
        {
            throw new JsonReaderException($"\"{metadata}\" must be a text, but it holds {TokenType}. Path '{Path}', line {LineNumber}, position {LinePosition}.");
        }
        return read;
    }
}
