/// <summary>How a rope or a chain is laid: node spacing and the slack drawn at random. Its line is drawn in its pieces' own size.</summary>
public sealed class RopeSettingSO
{
    public static readonly RopeSettingSO Default = new();

    public float NodeBetweenDistance { get; init; } = 0.3f;

    public float MinLength { get; init; } = 0.6f;

    public float MaxLength { get; init; } = 1.8f;
}
