namespace Boltfall.Engine.Core;

/// <summary>
/// The one calendar clock of a run: another clock's time moved by an offset that only grows or shrinks when told,
/// so a test or a script can jump a day ahead while everything that reads now agrees.
/// </summary>
public sealed class WallClock(TimeProvider source) : TimeProvider
{
    private readonly Lock _lock = new();
    private TimeSpan _offset;

    public WallClock()
        : this(System)
    {
    }

    /// <summary>How far this clock has been moved from its source.</summary>
    public TimeSpan Offset
    {
        get
        {
            lock (_lock)
            {
                return _offset;
            }
        }
    }

    public override TimeZoneInfo LocalTimeZone => source.LocalTimeZone;

    public override DateTimeOffset GetUtcNow() => source.GetUtcNow() + Offset;

    /// <summary>Moves the clock forward (or back, for a negative span) from now on.</summary>
    public void Shift(TimeSpan by)
    {
        lock (_lock)
        {
            _offset += by;
        }
    }
}
