/// <summary>The record of a shutter gimmick.</summary>
public sealed class GimmickDataShutter : GimmickData
{
    /// <summary>Whether the shutter starts closed.</summary>
    public bool IsShutdown = true;
}
