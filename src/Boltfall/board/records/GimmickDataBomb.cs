using Newtonsoft.Json;

/// <summary>The record of a bomb gimmick.</summary>
public sealed class GimmickDataBomb : GimmickData
{
    /// <summary>Moves left before the bomb goes off; a bomb written without it is refused, since it would go off at the first move.</summary>
    [JsonProperty(Required = Required.Always)]
    public int Count;
}
