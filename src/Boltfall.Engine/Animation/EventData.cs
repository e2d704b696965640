namespace Boltfall.Engine.Animation;

/// <summary>A named event a clip can raise, with the values its keys carry unless they give their own.</summary>
public sealed class EventData(string name) : INamed
{
    public string Name { get; } = name;

    public int Int { get; init; }

    public float Float { get; init; }

    public string? String { get; init; }

    public override string ToString() => Name;
}
