/// <summary>One level as its text gives it: the plate sets in build order and the boxes.</summary>
public sealed class LevelData
{
    /// <summary>Names the level's root object only; the level table's key decides which text is played.</summary>
    public int Level;
    public bool IsHard;
    public List<ItemSetData> ItemSet = null!;
    public List<BoxData> Boxes = null!;
}
