/*
 * Checks how CallNotifications.Schedule picks the reminder's day and works out the delay from the
 * device's local time, the minimum number of days, the allowed weekdays and their times. The
 * Reminder helper sets those inputs, a test calls Schedule, and the recording service shows what
 * was cancelled and what is pending. All reminders use id 1, so scheduling again replaces the
 * earlier one.
 */
using Zarnell.Platform;
using Zarnell.Social;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Social;

[Collection(ModulesCollection.Name)]
public sealed class CallNotificationsTests : ModulesTestBase
{
    private readonly RecordingNotifications notifications = new();
    private readonly List<string> log = [];

    public CallNotificationsTests()
    {
        GameServices.Current = GameServices.Current with { Notifications = notifications };
        World.Log = log.Add;
    }

    // 2026-12-23 is a Wednesday.
    public static TheoryData<string, string, int, string, int, int> Cases => new()
    {
        // now, allowed days (Monday first, "-" not allowed), minDate, time of the allowed days, days, delay
        { "2026-12-23T10:00:00", "MTWTFSS", 4, "20:00", 4, 381600 },
        { "2026-12-23T21:30:15", "MTWTFSS", 4, "20:00", 4, (4 * 86400) - 5415 },
        { "2026-12-27T08:00:00", "MTWTFSS", 4, "20:00", 4, (4 * 86400) + (12 * 3600) },
        { "2026-12-23T10:00:00", "M------", 4, "9:15", 5, (5 * 86400) - 2700 },
        { "2026-12-23T10:00:00", "------S", 4, "20:00", 4, 381600 },
        { "2026-12-23T10:00:00", "-----S-", 4, "20:00", 10, (10 * 86400) + 36000 },
        { "2026-12-23T10:00:00", "MTWTFSS", 4, "not a time", 4, (4 * 86400) - 36000 },
        { "2026-12-23T10:00:00", "MTWTFSS", 4, "", 4, (4 * 86400) - 36000 },
        { "2026-12-23T10:00:00", "MTWTFSS", 0, "20:00", 0, 36000 },
        { "2026-12-23T21:00:00", "MTWTFSS", 0, "20:00", 1, 86400 - 3600 },
        { "2026-12-23T21:00:00", "--WT---", 0, "20:00", 1, 86400 - 3600 },
        { "2026-12-23T21:00:00", "--W----", 0, "20:00", 7, (7 * 86400) - 3600 },
    };

    /// <summary>
    /// The delay is days × 86400 plus the target time less the current time. From Wednesday 10:00,
    /// four days on is Sunday 20:00: 345600 + 36000 = 381600. With only Saturday allowed, the one
    /// three days away is too early, so it becomes 10 days. A time that cannot be read counts as
    /// midnight. With minDate 0 and today's time already past, the next allowed day is taken, up to
    /// a week later.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void TheReminderFallsOnTheFirstAllowedDayFromMinDateAtThatDaysTime(
        string now, string allowed, int minDate, string time, int days, int delay)
    {
        var reminder = Reminder(now, allowed, time, minDate);

        reminder.Schedule();

        Assert.Equal((days, delay), (reminder.daysDelay, reminder.timeDelay));
        var pending = Assert.Single(notifications.Pending.Values);
        // The repeat interval equals the first delay, both in milliseconds, while timeDelay is in
        // seconds.
        Assert.Equal((1, delay * 1000L, delay * 1000L), (pending.Id, pending.DelayMilliseconds, pending.RepeatMilliseconds));
        Assert.Equal($"=====\nRimind after: {days} days count down: {delay} secs\n======", Assert.Single(log));
    }

    [Fact]
    public void NoAllowedDaySchedulesNothingAndWithdrawsThePendingOne()
    {
        var reminder = Reminder("2026-12-23T10:00:00", "MTWTFSS", "20:00", 4);
        reminder.Schedule();
        // The days are switched off only after a first Schedule, so that there is a pending
        // reminder to withdraw.
        reminder.dayOfWeek.ForEach(day => day.alowRemind = false);

        reminder.Schedule();

        Assert.Empty(notifications.Pending);
        Assert.Equal("cancel 1", notifications.Calls[^1]);
        // A daysDelay of -1 means that no allowed day was found.
        Assert.Equal(-1, reminder.daysDelay);
    }

    [Fact]
    public void StartingTwiceLeavesOneReminderInTheLanguageOfTheSecondStart()
    {
        var reminder = Reminder("2026-12-23T10:00:00", "MTWTFSS", "20:00", 4);
        reminder.Schedule();
        Modules.indexLanguage = 7;
        reminder.loopRemind = false;

        reminder.Schedule();

        var pending = Assert.Single(notifications.Pending.Values);
        // Each Schedule cancels id 1 first, even when nothing is pending yet. With loopRemind off,
        // the second one is sent without a repeat.
        Assert.Equal(["cancel 1", "schedule 1 after 381600000 ms every 381600000 ms", "cancel 1", "schedule 1 after 381600000 ms"], notifications.Calls);
        Assert.Null(pending.RepeatMilliseconds);
        // The language is read at scheduling time, so the message follows the index set after the
        // first call.
        Assert.Equal(Zarnell.Locale.AllLanguages.notifiContent[7], pending.Message);
        Assert.Equal(new Zarnell.Engine.Color(1f, 68f / 255f, 68f / 255f), pending.BackgroundColor);
    }

    [Fact]
    public void TheSceneObjectSchedulesWhenItStarts()
    {
        // The clock must be set before the frame in which the component starts. Its own defaults
        // give the same result as four days and 20:00.
        Device.LocalNow = new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Local);
        World.Create("CallNotifications").Add<CallNotifications>();

        World.RunFrames(1);

        Assert.Equal(381600L * 1000L, Assert.Single(notifications.Pending.Values).DelayMilliseconds);
    }

    /// <summary>
    /// Builds a reminder without running a frame, so nothing is scheduled until the test calls
    /// Schedule. The allowed text needs seven characters, Monday first, because each is read by
    /// position.
    /// </summary>
    private CallNotifications Reminder(string now, string allowed, string time, int minDate)
    {
        Device.LocalNow = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        var reminder = World.Create("CallNotifications").Add<CallNotifications>();
        reminder.minDate = minDate;
        reminder.dayOfWeek = CallNotifications.EveryDayAt(time);
        for (var i = 0; i < 7; i++)
        {
            reminder.dayOfWeek[i].alowRemind = allowed[i] != '-';
        }

        return reminder;
    }
}
