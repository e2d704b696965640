namespace Boltfall.Engine.Core;

/// <summary>Frame timing: scaled and unscaled deltas, time scale, frame count and real time.</summary>
public sealed class Time
{
    private readonly IClock _clock;
    private readonly double _origin;
    private float _timeScale = 1f;

    public Time(IClock clock)
    {
        _clock = clock;
        _origin = clock.Now;
    }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of the current frame, ignoring the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start, advanced once per frame.</summary>
    public double ScaledTime { get; private set; }

    /// <summary>Unscaled seconds since start, advanced once per frame.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Seconds of the clock since the loop began, read live.</summary>
    public double RealtimeSinceStartup => _clock.Now - _origin;

    /// <summary>Number of frames begun so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Fixed physics step in seconds.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _timeScale = value;
        }
    }

    internal void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        UnscaledTime += unscaledDelta;
        ScaledTime += DeltaTime;
    }
}
