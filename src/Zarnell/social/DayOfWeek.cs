namespace Zarnell.Social;

/// <summary>One weekday's reminder record: whether a reminder may fall on it and at what time of day.</summary>
public sealed class DayOfWeek
{
    public string dayName = "";
    public bool alowRemind = true;

    /// <summary>A date-time text in invariant form ("20:00"); only its time of day counts, midnight when it does not parse.</summary>
    public string time = "20:00";
}
