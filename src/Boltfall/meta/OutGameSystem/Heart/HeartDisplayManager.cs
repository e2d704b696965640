using System.Globalization;

/// <summary>
/// Hands the heart counters their two texts every frame: the count (or the unlimited time left) and the countdown (or
/// "MAX", "Unlimited", "Offline"). Each event is raised only while it has a listener, and the countdown, which may
/// give a heart whose period has passed, is only worked out while someone shows it.
/// </summary>
public sealed class HeartDisplayManager(UnlimitedHeartManager unlimitedManager, HeartChargeManager chargeManager)
{
    public const string UnlimitedText = "Unlimited";

    private readonly TextCache<short> _countText = new(static count => count.ToString(CultureInfo.InvariantCulture));
    private readonly TextCache<int> _unlimitedText = new(HeartTimeCalculator.FormatUnlimitedTime);

    public static event Action<string>? OnHeartDisplayChanged
    {
        add => Listeners.Count += value;
        remove => Listeners.Count -= value;
    }

    public static event Action<string>? OnRemainTimeChanged
    {
        add => Listeners.Time += value;
        remove => Listeners.Time -= value;
    }

    private static Events Listeners => GameStatics.Slot<Events>();

    public void UpdateDisplay()
    {
        var listeners = Listeners;
        if (listeners.Count is null && listeners.Time is null)
        {
            return;
        }
        var count = Data.Player?.Heart.Value ?? 0;
        if (!NetworkController.IsNetConnected)
        {
            listeners.Count?.Invoke(_countText.Get(count));
            listeners.Time?.Invoke(HeartTimeCalculator.OfflineText);
        }
        else if (unlimitedManager.IsUnlimited)
        {
            var text = _unlimitedText.Get(Data.Time?.UnLimitedRemainTime ?? 0);
            listeners.Time?.Invoke(UnlimitedText);
            listeners.Count?.Invoke(text);
        }
        else
        {
            // The count is taken before the countdown, which may add a heart: that heart shows on the next frame.
            var text = _countText.Get(count);
            if (listeners.Time is { } time)
            {
                time(chargeManager.GetRemainingTimeDisplay());
            }
            listeners.Count?.Invoke(text);
        }
    }

    private sealed class Events
    {
        public Action<string>? Count;
        public Action<string>? Time;
    }
}
