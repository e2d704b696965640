using System.Diagnostics;

namespace Boltfall.Desktop;

/// <summary>
/// Frame timings of a run: the interval from one frame's start to the next, the time spent inside the
/// loop's frame, the bytes that frame allocated, and the processor time of the whole process (every thread,
/// the GL driver's included) from the first frame's start to the last one's end.
/// </summary>
internal sealed class FrameBench
{
    private readonly Process _process = Process.GetCurrentProcess();
    private readonly List<double> _intervals = [];
    private readonly List<double> _frames = [];
    private long _frameStart;
    private long _firstStart;
    private long _lastEnd;
    private long _allocatedAtStart;
    private long _allocated;
    private int _drawn;
    private TimeSpan _cpuAtStart;
    private TimeSpan _cpuAtEnd;

    public int FrameCount => _frames.Count;

    public void BeginFrame()
    {
        var now = Stopwatch.GetTimestamp();
        if (_frames.Count == 0)
        {
            _firstStart = now;
            _cpuAtStart = ProcessorTime();
        }
        else
        {
            _intervals.Add(Stopwatch.GetElapsedTime(_frameStart, now).TotalMilliseconds);
        }
        _frameStart = now;
        _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Ends a frame; <paramref name="drawn"/> tells whether it reached the GPU or the window kept the last one.</summary>
    public void EndFrame(bool drawn)
    {
        _drawn += drawn ? 1 : 0;
        _allocated += GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart;
        _lastEnd = Stopwatch.GetTimestamp();
        _cpuAtEnd = ProcessorTime();
        _frames.Add(Stopwatch.GetElapsedTime(_frameStart, _lastEnd).TotalMilliseconds);
    }

    public void Report(TextWriter output, string title)
    {
        output.WriteLine($"bench ({title}): {FrameCount} frames in {Stopwatch.GetElapsedTime(_firstStart, _lastEnd).TotalSeconds:F2} s, {_drawn} drawn");
        output.WriteLine($"  frame interval  median {Percentile(_intervals, 0.5):F3} ms, p99 {Percentile(_intervals, 0.99):F3} ms");
        output.WriteLine($"  loop frame      median {Percentile(_frames, 0.5):F3} ms, p99 {Percentile(_frames, 0.99):F3} ms");
        output.WriteLine($"  allocated       {(FrameCount == 0 ? 0 : _allocated / FrameCount)} bytes per frame");
        output.WriteLine($"  process cpu     {(FrameCount == 0 ? 0 : (_cpuAtEnd - _cpuAtStart).TotalMilliseconds / FrameCount):F3} ms per frame, all threads");
    }

    private TimeSpan ProcessorTime()
    {
        _process.Refresh();
        return _process.TotalProcessorTime;
    }

    /// <summary>Nearest-rank percentile; zero for no samples.</summary>
    internal static double Percentile(IReadOnlyCollection<double> samples, double fraction)
    {
        if (samples.Count == 0)
        {
            return 0;
        }
        var sorted = samples.Order().ToArray();
        var rank = (int)Math.Ceiling(fraction * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
