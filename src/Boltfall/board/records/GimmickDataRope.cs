/// <summary>The record of a rope gimmick.</summary>
public sealed class GimmickDataRope : GimmickData
{
    /// <summary>The other screw of the rope (a rope is written on both its screws).</summary>
    public int LinkedScrewGuid;
}
