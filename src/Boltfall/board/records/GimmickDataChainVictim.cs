/// <summary>The record of a chained screw gimmick.</summary>
public sealed class GimmickDataChainVictim : GimmickData
{
    /// <summary>The chain's root screw.</summary>
    public int LinkedScrewGuid;
}
