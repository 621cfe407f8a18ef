/*
 * Checks how DesktopNotifications turns a reminder into a timer of the user's service manager and
 * a schedule file. The Notifications helper builds it on a temporary folder, a fake clock, a
 * made-up tool lookup and a start delegate that records commands. Tests schedule or cancel, then
 * compare the recorded commands, the Calls list and the JSON file. The file is kept even when no
 * timer can be started, in which case its timer entry is null.
 */
using System.Diagnostics;
using System.Text.Json;
using Zarnell.Desktop;
using Zarnell.Platform;

namespace Zarnell.Tests.Host;

public sealed class DesktopNotificationsTests : IDisposable
{
    /// <summary>
    /// Delay and repeat are both 381,600,000 ms, which is 381,600 s or 4 days and 10 hours. The
    /// quotes and the semicolon in the text show that it passes through without shell quoting.
    /// </summary>
    private static readonly NotificationRequest Reminder = new(1, 381_600_000, 381_600_000, "Zarnell", "Hurry back; it's \"your\" track")
    {
        Inexact = false,
    };

    private readonly string folder = Directory.CreateTempSubdirectory("zarnell-reminder-").FullName;
    /// <summary>
    /// The clock is fixed so that the due time can be foretold: 23 December 10:00 plus 4 days and
    /// 10 hours is 27 December 20:00.
    /// </summary>
    private readonly FakeDevice device = new() { LocalNow = new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Local) };
    private readonly List<(string Program, string[] Arguments)> started = [];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ATimerOfTheUsersServiceManagerShowsTheReminderAndTheScheduleFileNamesIt()
    {
        var reminders = Notifications(startsPrograms: true, tools: ["systemd-run", "notify-send", "systemctl"]);

        reminders.Schedule(Reminder);

        var (program, arguments) = Assert.Single(started);
        Assert.Equal("/bin/systemd-run", program);
        // The order matters: options for systemd-run come first, then the program it runs with
        // that program's own arguments. The "--" ends the options of notify-send, so a title or
        // text that begins with a dash is still taken as text.
        Assert.Equal(
        [
            "--user", "--collect", "--quiet", "--unit=zarnell-reminder-1", "--on-active=381600s", "--on-unit-active=381600s",
            "--timer-property=AccuracySec=1min", "/bin/notify-send", "--app-name=Zarnell", "--", "Zarnell", "Hurry back; it's \"your\" track",
        ],
            arguments);
        var schedule = ScheduleFile();
        Assert.Equal("zarnell-reminder-1", schedule.GetProperty("timer").GetString());
        Assert.Equal("2026-12-27T20:00:00", schedule.GetProperty("dueAt").GetString());
        Assert.Equal(381600, schedule.GetProperty("repeatSeconds").GetInt64());
    }

    [Fact]
    public void ASecondScheduleStopsTheFirstTimerSoOneStaysPending()
    {
        var reminders = Notifications(startsPrograms: true, tools: ["systemd-run", "notify-send", "systemctl"]);
        reminders.Schedule(Reminder);

        // The cancel issues the systemctl stop between the two starts, and it names both timer and
        // service. The timer's unit name is the same for both schedules, as it is made from the
        // id.
        reminders.Cancel(1);
        // Without a repeat, the second timer must lack --on-unit-active, and its entry in Calls
        // has no "every" part.
        reminders.Schedule(Reminder with { RepeatMilliseconds = null });

        Assert.Equal(["/bin/systemd-run", "/bin/systemctl", "/bin/systemd-run"], started.Select(s => s.Program));
        Assert.Equal(["--user", "stop", "zarnell-reminder-1.timer", "zarnell-reminder-1.service"], started[1].Arguments);
        Assert.DoesNotContain("--on-unit-active=381600s", started[2].Arguments);
        Assert.Equal(["schedule 1 after 381600000 ms every 381600000 ms", "cancel 1", "schedule 1 after 381600000 ms"], reminders.Calls);
    }

    /// <summary>
    /// The rows take away systemd-run, then notify-send, then the permission to start programs;
    /// either tool missing is enough to prevent the timer.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "notify-send" })]
    [InlineData(true, new[] { "systemd-run" })]
    [InlineData(false, new[] { "systemd-run", "notify-send", "systemctl" })]
    public void WithoutTheToolsOrWhenTheRunMayStartNoProgramTheScheduleIsOnlyKept(bool startsPrograms, string[] tools)
    {
        var reminders = Notifications(startsPrograms, tools);

        reminders.Schedule(Reminder);
        // Scheduling twice shows that replacing a reminder that has no timer does not run a stop
        // command either.
        reminders.Schedule(Reminder);

        Assert.Empty(started);
        Assert.Equal(JsonValueKind.Null, ScheduleFile().GetProperty("timer").ValueKind);
    }

    [Fact]
    public void CancelRemovesTheScheduleFileAndADamagedOneIsNoFault()
    {
        var reminders = Notifications(startsPrograms: false, tools: []);
        reminders.Schedule(Reminder);
        reminders.Cancel(1);
        Assert.False(File.Exists(Path.Combine(folder, DesktopNotifications.FileName)));

        File.WriteAllText(Path.Combine(folder, DesktopNotifications.FileName), "{ damaged");
        // Scheduling over unreadable JSON must replace the file; reading the id back proves that
        // it is valid again.
        reminders.Schedule(Reminder);
        Assert.Equal(1, ScheduleFile().GetProperty("id").GetInt32());
    }

    /// <summary>
    /// The lookup returns a path under /bin for the listed tools and null for the rest, which
    /// stands for a tool that is not installed. The start delegate reports success without running
    /// anything.
    /// </summary>
    private DesktopNotifications Notifications(bool startsPrograms, string[] tools) =>
        new(folder, device, startsPrograms, _ => { },
            program => tools.Contains(program) ? "/bin/" + program : null,
            (start, _) =>
            {
                started.Add((start.FileName, [.. start.ArgumentList]));
                Assert.False(start.UseShellExecute);
                return true;
            });

    private JsonElement ScheduleFile()
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, DesktopNotifications.FileName)));
        // Clone detaches the element from the document, which is disposed on return; without it,
        // later reads would throw.
        return document.RootElement.Clone();
    }
}
