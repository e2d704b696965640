/// <summary>A screw of a plate set.</summary>
public sealed class ScrewData
{
    /// <summary>Position in the frame of the level's root object, the same frame as the set positions.</summary>
    public SerializableVector3 Position = new();

    /// <summary>The colour: which boxes take it, and its skin.</summary>
    public CommonType Type;

    /// <summary>The screw's rules; absent in the text means none.</summary>
    public List<GimmickData>? Gimmicks;

    /// <summary>Kept as the text has it; a screw draws at its set's order.</summary>
    public int ZAxisOrder;

    /// <summary>Unique within the level; gimmick records name screws by it.</summary>
    public int Guid;
}
