using System.Diagnostics;

namespace Boltfall.Engine.Core;

/// <summary>Monotonic wall clock for the real game.</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public double Now => _watch.Elapsed.TotalSeconds;
}
