/// <summary>The record of a lock gimmick.</summary>
public sealed class GimmickDataLock : GimmickData
{
}
