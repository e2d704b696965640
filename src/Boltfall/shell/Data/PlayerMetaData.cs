/// <summary>The decoration meta's progress, kept as its own JSON text.</summary>
public sealed class PlayerMetaData
{
    public int LastViewMeta;
    public string MetaDatas = "";
}
