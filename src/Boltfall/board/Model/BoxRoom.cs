/// <summary>What the move rules see of a current box: its colour and its holes with no screw assigned, by kind.</summary>
public readonly record struct BoxRoom(CommonType Type, int FreeStar, int FreePlain)
{
    public int FreeHoles => FreeStar + FreePlain;

    /// <summary>Every hole has a screw assigned, landed or still flying.</summary>
    public bool IsFull => FreeHoles == 0;
}
