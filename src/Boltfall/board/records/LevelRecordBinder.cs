using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

/// <summary>
/// Lets a level text name only the gimmick record classes in "$type", each followed by the records' module name;
/// any other name is refused, so a level text can never create an object of another type.
/// </summary>
public sealed class LevelRecordBinder : ISerializationBinder
{
    /// <summary>The module name the level texts write after a record's class name.</summary>
    public const string ModuleName = "Boltfall.Game";

    public static readonly LevelRecordBinder Instance = new();

    private static readonly Dictionary<string, Type> Records = new[]
    {
        typeof(GimmickDataRope), typeof(GimmickDataIce), typeof(GimmickDataShutter), typeof(GimmickDataBomb),
        typeof(GimmickDataChainRoot), typeof(GimmickDataChainVictim), typeof(GimmickDataKey), typeof(GimmickDataLock),
    }.ToDictionary(type => type.Name);

    private LevelRecordBinder()
    {
    }

    public Type BindToType(string? assemblyName, string typeName) =>
        assemblyName == ModuleName && Records.TryGetValue(typeName, out var type)
            ? type
            : throw new JsonSerializationException($"\"$type\" '{typeName}, {assemblyName}' is not a gimmick record.");

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        if (!Records.ContainsKey(serializedType.Name))
        {
            throw new JsonSerializationException($"{serializedType.Name} is not a gimmick record.");
        }
        assemblyName = ModuleName;
        typeName = serializedType.Name;
    }
}
