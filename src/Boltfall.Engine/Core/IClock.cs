namespace Boltfall.Engine.Core;

/// <summary>Source of real time for the frame loop; tests drive a <see cref="ManualClock"/>.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary fixed origin.</summary>
    double Now { get; }
}
