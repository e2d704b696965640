using System.Globalization;

namespace Boltfall.Testing;

/// <summary>A calendar clock stopped at one instant; wrap it in a WallClock to move it as a run would.</summary>
public sealed class FixedTimeProvider(DateTimeOffset now) : TimeProvider
{
    public FixedTimeProvider(string utc)
        : this(DateTimeOffset.Parse(utc, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal))
    {
    }

    public override DateTimeOffset GetUtcNow() => now;
}
