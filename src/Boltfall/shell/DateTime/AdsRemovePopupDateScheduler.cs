using System.Globalization;

/// <summary>The ad-removal offer waits 500 seconds after the last interstitial before it may show again.</summary>
public sealed class AdsRemovePopupDateScheduler : IDateScheduler
{
    public const int INTERVAL_SECONDS = 500;

    public void Initialize() { }

    /// <summary>The last interstitial; the smallest time when none is stored or it cannot be read.</summary>
    public DateTime GetLastResetTime() =>
        DateTime.TryParseExact(Data.Common?.LastViewInterstitialTime, "O", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var last)
            ? last
            : DateTime.MinValue;

    public DateTime GetNextResetTime() => GetLastResetTime().AddSeconds(INTERVAL_SECONDS);

    public bool CanShowPopup()
    {
        var last = GetLastResetTime();
        return last == DateTime.MinValue || DataDefine.UtcNow >= last.AddSeconds(INTERVAL_SECONDS);
    }
}
