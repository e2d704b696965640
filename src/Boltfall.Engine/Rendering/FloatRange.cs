namespace Boltfall.Engine.Rendering;

/// <summary>A value picked uniformly between two ends for each particle; a single number is both ends.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>Always draws one number, so runs with one seed stay in step whatever the ranges are.</summary>
    public float Sample(Random random) => Min + (Max - Min) * (float)random.NextDouble();
}
