/// <summary>How a rope or a chain is laid: node spacing, the slack drawn at random, the line's widths at its two ends.</summary>
public sealed class RopeSettingSO
{
    public static readonly RopeSettingSO Default = new();

    public float NodeBetweenDistance { get; init; } = 0.3f;

    public float MinLength { get; init; } = 0.6f;

    public float MaxLength { get; init; } = 1.8f;

    public float LineStartWidth { get; init; }

    public float LineEndWidth { get; init; } = 0.16f;
}
