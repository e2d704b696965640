/// <summary>A rule with a window that opens once and runs out.</summary>
public abstract class ExpirationDateScheduler : IDateScheduler
{
    /// <summary>Not stored: worked out again at every launch.</summary>
    public bool IsExpired { get; protected set; }

    public abstract void Initialize();

    public abstract DateTime GetStartTime();

    public abstract DateTime GetLastResetTime();

    public abstract DateTime GetNextResetTime();

    public abstract DateTime GetExpiryTime();

    public abstract bool IsNeedReset();

    public abstract bool IsExpiredNow();

    public virtual void MarkAsExpired() => IsExpired = true;

    public virtual void ResetExpired() => IsExpired = false;
}
