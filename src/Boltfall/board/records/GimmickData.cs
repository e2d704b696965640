/// <summary>A gimmick on a screw. A star needs no more than this; the other kinds have records of their own.</summary>
public class GimmickData
{
    public GimmickType Type;
}
