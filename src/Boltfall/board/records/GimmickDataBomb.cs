/// <summary>The record of a bomb gimmick.</summary>
public sealed class GimmickDataBomb : GimmickData
{
    /// <summary>Moves left before the bomb goes off.</summary>
    public int Count;
}
