/// <summary>A rule whose counters start again at each period: callers check <see cref="IsNeedReset"/> and then reset, before they count.</summary>
public abstract class ResettableDateScheduler : IDateScheduler
{
    /// <summary>True from a reset until <see cref="ResetComplete"/>; not stored, so false at every launch.</summary>
    public bool IsReset { get; protected set; }

    public abstract void Initialize();

    public abstract DateTime GetLastResetTime();

    public abstract DateTime GetNextResetTime();

    public abstract bool IsNeedReset();

    public abstract void ExecuteReset();

    public virtual void ResetComplete() => IsReset = false;
}
