/*
 * Translates between types and their "$type" names in both directions through one SettingsTypes
 * registry, throwing a JsonSerializationException whenever the registry has no match.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Boltfall.Engine.Assets;

/// <summary>Maps "$type" names to the registered settings types only; any other name is refused.</summary>
internal sealed class AllowListBinder(SettingsTypes types) : ISerializationBinder
{
    public Type BindToType(string? assemblyName, string typeName) =>
        types.TryResolve(typeName, out var type)
            ? type
            : throw new JsonSerializationException($"\"$type\" '{typeName}' is not a registered settings type.");

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        // The registered name alone identifies a type, so no assembly part is given, and
        // BindToType ignores any it receives.
        assemblyName = null;
        typeName = types.TryNameOf(serializedType, out var name)
            ? name
            : throw new JsonSerializationException($"{serializedType.FullName} is not a registered settings type.");
    }
}
