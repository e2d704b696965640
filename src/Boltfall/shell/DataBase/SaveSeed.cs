using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>
/// One field of the save given on the command line as "Record.Field=VALUE": the record is one of the save's five
/// (Player, Common, Time, Meta, Content), the value JSON of the field's type, a plain number for an observable value.
/// Everything is checked when it is read, so a seed that is accepted always applies.
/// </summary>
public sealed class SaveSeed
{
    private readonly FieldInfo _record;
    private readonly FieldInfo _field;
    private readonly object? _value;

    private SaveSeed(FieldInfo record, FieldInfo field, object? value)
    {
        _record = record;
        _field = field;
        _value = value;
    }

    /// <summary>Reads a seed; a <see cref="FormatException"/> says what is wrong with it.</summary>
    public static SaveSeed Parse(string text)
    {
        var equals = text.IndexOf('=', StringComparison.Ordinal);
        var dot = equals < 0 ? -1 : text.IndexOf('.', 0, equals);
        if (dot <= 0 || equals <= dot + 1)
        {
            throw new FormatException($"'{text}' is not Record.Field=VALUE");
        }
        var recordName = text[..dot];
        var fieldName = text[(dot + 1)..equals];
        var json = text[(equals + 1)..];
        var record = RecordField(recordName)
            ?? throw new FormatException($"{text}: there is no record {recordName} (records: {string.Join(", ", Records.Select(static r => r.Name))})");
        var field = record.FieldType.GetField(fieldName, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new FormatException($"{text}: {recordName} has no field {fieldName}");
        var type = ValueType(field.FieldType);
        return new SaveSeed(record, field, ReadValue(text, json, type));
    }

    /// <summary>Writes the value into the loaded save; an observable value takes it as its saved value, raising nothing.</summary>
    public void ApplyTo(UserScheme scheme)
    {
        var record = _record.GetValue(scheme)!;
        if (IsObservable(_field.FieldType))
        {
            var observable = _field.GetValue(record)!;
            _field.FieldType.GetProperty(nameof(ObservableValue<int>.SerializedSavedValue))!.SetValue(observable, _value);
        }
        else
        {
            _field.SetValue(record, _value);
        }
    }

    private static IEnumerable<FieldInfo> Records =>
    [
        .. new[] { nameof(UserScheme.Player), nameof(UserScheme.Common), nameof(UserScheme.Time), nameof(UserScheme.Meta), nameof(UserScheme.Content) }
            .Select(static name => typeof(UserScheme).GetField(name)!),
    ];

    private static FieldInfo? RecordField(string name) => Records.FirstOrDefault(r => r.Name == name);

    private static bool IsObservable(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ObservableValue<>);

    private static Type ValueType(Type fieldType) => IsObservable(fieldType) ? fieldType.GetGenericArguments()[0] : fieldType;

    private static object? ReadValue(string text, string json, Type type)
    {
        JToken token;
        try
        {
            // Times stay the texts they are, as the save keeps them.
            using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
            token = JToken.ReadFrom(reader);
            if (reader.Read())
            {
                throw new JsonReaderException("more after the value");
            }
        }
        catch (JsonReaderException)
        {
            throw new FormatException($"{text}: the value is not JSON (a text needs its quotes: \"...\")");
        }
        if (KindFits(token.Type, type))
        {
            try
            {
                return token.ToObject(type, JsonSerializer.Create(SaveJson.Settings));
            }
            catch (Exception error) when (error is JsonException or FormatException or OverflowException or InvalidCastException or ArgumentException)
            {
                // said below
            }
        }
        throw new FormatException($"{text}: {json} is not {Describe(type)}");
    }

    /// <summary>The JSON kinds a field takes, strictly: no number read from a text, no flag from a number, no fraction rounded.</summary>
    private static bool KindFits(JTokenType kind, Type type) => type switch
    {
        { IsEnum: true } => kind is JTokenType.Integer or JTokenType.String,
        _ when type == typeof(bool) => kind == JTokenType.Boolean,
        _ when type == typeof(string) => kind == JTokenType.String,
        _ when IsWholeNumber(type) => kind == JTokenType.Integer,
        _ when type == typeof(float) || type == typeof(double) => kind is JTokenType.Integer or JTokenType.Float,
        _ => kind == JTokenType.Object,
    };

    /// <summary>What a field of the type holds, as its seed's error says it.</summary>
    private static string Describe(Type type) => type switch
    {
        { IsEnum: true } => "one of " + string.Join(", ", Enum.GetNames(type)),
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(string) => "a text in quotes",
        _ when IsWholeNumber(type) => string.Format(CultureInfo.InvariantCulture, "a whole number from {0} to {1}",
            type.GetField("MinValue")!.GetValue(null), type.GetField("MaxValue")!.GetValue(null)),
        _ when type == typeof(float) || type == typeof(double) => "a number",
        _ => "a JSON object",
    };

    private static bool IsWholeNumber(Type type) =>
        Type.GetTypeCode(type) is TypeCode.Byte or TypeCode.SByte or TypeCode.Int16 or TypeCode.UInt16 or TypeCode.Int32 or TypeCode.UInt32
            or TypeCode.Int64 or TypeCode.UInt64;
}
