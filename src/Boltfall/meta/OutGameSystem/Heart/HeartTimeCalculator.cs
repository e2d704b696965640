using System.Globalization;

/// <summary>The heart service's arithmetic on the run's calendar clock, and the two texts of the heart counters.</summary>
public static class HeartTimeCalculator
{
    public const int SecondPerMinutes = 60;

    public const string OfflineText = "Offline";

    /// <summary>Whole minutes since a stored round-trip time, 0 for none, for a time ahead of now, or for a text that does not parse.</summary>
    public static int CalculateOfflineMinutes(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return 0;
        }
        try
        {
            return Math.Max(0, WholeMinutes(DataDefine.UtcNow - ParseRoundTrip(text)));
        }
        catch (FormatException error)
        {
            GameServices.Log.Error("Error calculating offline time: " + error.Message);
            return 0;
        }
    }

    /// <summary>Whole minutes from <paramref name="start"/> to now, negative while start lies ahead; 0 offline.</summary>
    public static int CalculateElapsedMinutes(DateTime start) =>
        NetworkController.IsNetConnected ? WholeMinutes(DataDefine.UtcNow - start) : 0;

    /// <summary>The minutes and seconds components of what is left of <paramref name="targetMinutes"/> since start; (0, 0) offline.</summary>
    public static (int Minutes, int Seconds) GetRemainingTime(DateTime start, int targetMinutes)
    {
        if (!NetworkController.IsNetConnected)
        {
            return (0, 0);
        }
        var left = TimeSpan.FromMinutes(targetMinutes) - (DataDefine.UtcNow - start);
        return (left.Minutes, left.Seconds);
    }

    /// <summary>"29:59", "05:09"; "00:00" once nothing is left.</summary>
    public static string FormatTimeDisplay(int minutes, int seconds)
    {
        if (!NetworkController.IsNetConnected)
        {
            return OfflineText;
        }
        return minutes <= 0 && seconds <= 0
            ? "00:00"
            : string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", minutes, seconds);
    }

    /// <summary>"45M" below an hour, else whole hours: "1H" up to 119 minutes.</summary>
    public static string FormatUnlimitedTime(int remainMinutes)
    {
        if (!NetworkController.IsNetConnected)
        {
            return OfflineText;
        }
        return remainMinutes < SecondPerMinutes
            ? string.Format(CultureInfo.InvariantCulture, "{0}M", remainMinutes)
            : string.Format(CultureInfo.InvariantCulture, "{0}H", remainMinutes / SecondPerMinutes);
    }

    /// <summary>A stored round-trip time in UTC; a time of local kind is converted. Throws <see cref="FormatException"/> for other text.</summary>
    public static DateTime ParseRoundTrip(string text)
    {
        var time = DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        return time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : time;
    }

    /// <summary>Truncated toward zero and held within int, so a zero date or a far-off clock cannot wrap round.</summary>
    private static int WholeMinutes(TimeSpan span) => (int)Math.Clamp(Math.Truncate(span.TotalMinutes), int.MinValue, int.MaxValue);
}
