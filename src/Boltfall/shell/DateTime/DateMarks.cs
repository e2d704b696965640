using System.Globalization;

/// <summary>The stored form of day and week marks and of the lucky pack's start: "yyyy-MM-dd HH:mm", UTC, read back in exactly that form.</summary>
public static class DateMarks
{
    public const string Format = "yyyy-MM-dd HH:mm";

    public static string Write(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    public static bool TryRead(string? text, out DateTime time) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out time);

    /// <summary>Midnight UTC of the time's day.</summary>
    public static DateTime StartOfDay(DateTime time) => DateTime.SpecifyKind(time.Date, DateTimeKind.Utc);
}
