using System.Globalization;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Locale;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Social;

/// <summary>
/// The reminder that calls the player back: each start withdraws the pending one (id 1) and schedules a new one
/// at least <see cref="minDate"/> whole days ahead, on a day whose record allows it, at that day's time, in the
/// language chosen now. So a player who keeps coming back within <see cref="minDate"/> − 1 days never sees it.
/// </summary>
public sealed class CallNotifications : Script
{
    public const int NotificationId = 1;
    public const int SecondsPerDay = 86400;
    public const int DaysPerWeek = 7;

    public static readonly Color BackgroundColor = new(255f / 255f, 68f / 255f, 68f / 255f, 1f);

    /// <summary>One record per weekday, Monday first (record 0) and Sunday last (record 6).</summary>
    public List<DayOfWeek> dayOfWeek = EveryDayAt("20:00");

    public int minDate = 4;
    public int timeDelay = 10;
    public bool loopRemind = true;

    /// <summary>Days the reminder waits, of the last start; −1 when no record allows a reminder.</summary>
    public int daysDelay = -1;

    /// <summary>Seven records named Monday to Sunday, all allowed at <paramref name="time"/>.</summary>
    public static List<DayOfWeek> EveryDayAt(string time)
    {
        string[] names = ["Monday", "Tuesday", "Wednesday", "Thursday", "Friday", "Saturday", "Sunday"];
        return [.. names.Select(name => new DayOfWeek { dayName = name, alowRemind = true, time = time })];
    }

    /// <summary>The record of weekday <paramref name="weekday"/> counted from Sunday 0 (any whole number, taken modulo 7).</summary>
    public static int RecordIndex(int weekday) => (((weekday % DaysPerWeek) + DaysPerWeek + 6) % DaysPerWeek);

    /// <summary>
    /// Days to add to <see cref="minDate"/> so that the reminder falls on a day that allows one: the fewest, within
    /// the week from weekday <paramref name="minDateRemind"/> (minDate + today's weekday, Sunday 0); −1 when no day does.
    /// </summary>
    public int CountToDate(int minDateRemind)
    {
        for (var extra = 0; extra < DaysPerWeek; extra++)
        {
            var index = RecordIndex(minDateRemind + extra);
            if (index < dayOfWeek.Count && dayOfWeek[index].alowRemind)
            {
                return extra;
            }
        }

        return -1;
    }

    /// <summary>Seconds from the current time of day to the time of record <paramref name="index"/> (negative when earlier).</summary>
    public int SecondOnDate(int index)
    {
        var at = TimeOfDay(index < dayOfWeek.Count ? dayOfWeek[index].time : null);
        var now = GameServices.Current.Device.LocalNow;
        return ((at.Hours - now.Hour) * 3600) + ((at.Minutes - now.Minute) * 60) + (at.Seconds - now.Second);
    }

    /// <summary>The time of day of a date-time text in invariant form; midnight when it does not parse.</summary>
    public static TimeSpan TimeOfDay(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.NoCurrentDateDefault, out var parsed)
            ? parsed.TimeOfDay
            : TimeSpan.Zero;

    /// <summary>
    /// Withdraws the pending reminder and schedules the next; with no day allowed nothing is scheduled. A delay that
    /// would not lie ahead (a <see cref="minDate"/> of 0 with the day's time already past) moves to the next allowed day.
    /// </summary>
    public void Schedule()
    {
        var notifications = GameServices.Current.Notifications;
        notifications.Cancel(NotificationId);

        var weekday = (int)GameServices.Current.Device.LocalNow.DayOfWeek;
        var from = Math.Max(0, minDate);
        daysDelay = -1;
        for (var tries = 0; tries < 2; tries++)
        {
            var extra = CountToDate(from + weekday);
            if (extra < 0)
            {
                return;
            }

            var days = from + extra;
            var delay = ((long)days * SecondsPerDay) + SecondOnDate(RecordIndex(weekday + days));
            if (delay > 0)
            {
                daysDelay = days;
                timeDelay = (int)delay;
                break;
            }

            from = days + 1;
        }

        if (daysDelay < 0)
        {
            return;
        }

        World.Log("=====\nRimind after: " + daysDelay.ToString(CultureInfo.InvariantCulture) + " days count down: "
            + timeDelay.ToString(CultureInfo.InvariantCulture) + " secs\n======");

        var milliseconds = timeDelay * 1000L;
        notifications.Schedule(new NotificationRequest(
            NotificationId,
            milliseconds,
            loopRemind ? milliseconds : null,
            AllLanguages.notifiTitle[Modules.indexLanguage],
            AllLanguages.notifiContent[Modules.indexLanguage])
        {
            BackgroundColor = BackgroundColor,
            Sound = true,
            Vibrate = true,
            Lights = true,
            LargeIcon = "app_icon",
            Inexact = !loopRemind,
        });
    }

    protected override void OnStart() => Schedule();
}
