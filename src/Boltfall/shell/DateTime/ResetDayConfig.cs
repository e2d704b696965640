/// <summary>The weekly reset point: a day of the week and a time of that day, in UTC.</summary>
public readonly record struct ResetDayConfig(DayOfWeek ResetDay, int ResetHour, int ResetMinute);
