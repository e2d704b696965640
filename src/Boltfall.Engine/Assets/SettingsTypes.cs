using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Boltfall.Engine.Assets;

/// <summary>
/// The record types settings files may be read into, by name. A "$type" in the JSON can only name one of
/// these, so text never creates any other class.
/// </summary>
public sealed class SettingsTypes
{
    private readonly Dictionary<string, Type> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, string> _byType = [];
    private readonly JsonSerializerSettings _settings;

    public SettingsTypes()
    {
        _settings = new JsonSerializerSettings
        {
            TypeNameHandling = TypeNameHandling.Auto,
            SerializationBinder = new AllowListBinder(this),
            DateParseHandling = DateParseHandling.None,
            Culture = CultureInfo.InvariantCulture,
        };
    }

    /// <summary>Allows <typeparamref name="T"/> under <paramref name="name"/> (its class name by default).</summary>
    public SettingsTypes Register<T>(string? name = null) where T : class
    {
        var type = typeof(T);
        name ??= type.Name;
        if (_byName.TryGetValue(name, out var existing) && existing != type)
        {
            throw new InvalidOperationException($"Settings type name '{name}' is taken by {existing.FullName}.");
        }
        if (_byType.TryGetValue(type, out var existingName) && existingName != name)
        {
            throw new InvalidOperationException($"{type.FullName} is already registered as '{existingName}'.");
        }
        _byName[name] = type;
        _byType[type] = name;
        return this;
    }

    public bool TryResolve(string name, [NotNullWhen(true)] out Type? type) => _byName.TryGetValue(name, out type);

    internal bool TryNameOf(Type type, [NotNullWhen(true)] out string? name) => _byType.TryGetValue(type, out name);

    /// <summary>
    /// Reads JSON into the registered type <paramref name="typeName"/>. An unregistered name, here or in a
    /// "$type", is a <see cref="JsonSerializationException"/> naming it.
    /// </summary>
    public object Deserialize(string json, string typeName)
    {
        if (!TryResolve(typeName, out var type))
        {
            throw new JsonSerializationException($"'{typeName}' is not a registered settings type.");
        }
        return CheckedJson.Deserialize(json, type, _settings)
            ?? throw new JsonSerializationException($"The JSON holds null, not a {typeName}.");
    }
}
