namespace Boltfall.Engine.Tasks;

/// <summary>Which clock a delay or a tween follows.</summary>
public enum TimeBase
{
    /// <summary>Game time, slowed or stopped by the time scale.</summary>
    Scaled,

    /// <summary>Frame time that ignores the time scale.</summary>
    Unscaled,

    /// <summary>The clock itself, read live.</summary>
    Realtime,
}
