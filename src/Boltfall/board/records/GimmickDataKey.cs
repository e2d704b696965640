/// <summary>The record of a key gimmick.</summary>
public sealed class GimmickDataKey : GimmickData
{
    /// <summary>The screw whose lock this key opens.</summary>
    public int LinkedScrewGuid;
}
