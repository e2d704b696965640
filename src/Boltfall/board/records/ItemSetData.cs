/// <summary>A plate set: one plate and the screws that hold it, on one layer of the pile.</summary>
public sealed class ItemSetData
{
    /// <summary>Local position under the level's root object.</summary>
    public SerializableVector3 Position = new();

    /// <summary>The layer; a higher layer lies on top and covers the screws of lower ones.</summary>
    public int ZAxisOrder;

    public AcrylData Acryl = new();
    public List<ScrewData> Screws = null!;
}
