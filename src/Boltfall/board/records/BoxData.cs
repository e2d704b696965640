/// <summary>A box of the level's queue.</summary>
public sealed class BoxData
{
    /// <summary>Boxes arrive in ascending order.</summary>
    public int Order;
    public int HoleCount;

    /// <summary>The first this-many holes take star screws only; the rest take plain screws only.</summary>
    public int StarHoleCount;
    public CommonType Type;
}
