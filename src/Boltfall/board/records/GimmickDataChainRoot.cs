/// <summary>The record of a chain root gimmick.</summary>
public sealed class GimmickDataChainRoot : GimmickData
{
}
