/// <summary>The record of an ice gimmick.</summary>
public sealed class GimmickDataIce : GimmickData
{
    /// <summary>Cracks left before the ice lets its screw go.</summary>
    public int Count = 3;
}
