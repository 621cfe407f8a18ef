using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Zarnell.Platform;

namespace Zarnell.Desktop;

/// <summary>
/// Local notifications on the desktop. The pending one is kept as a schedule file in the data folder
/// (<see cref="FileName"/>, written beside and renamed). Where the machine has a user service manager and a
/// notification sender (systemd-run and notify-send on PATH) and the run may start programs, it is also handed
/// to a transient timer of the user's service manager, so it shows even when the game is closed; the timer has
/// a fixed name per id, stopped before a new one starts, so at most one is pending. Programs are started without
/// a shell, every argument on its own.
/// </summary>
public sealed class DesktopNotifications : INotificationService, IStateSnapshot
{
    public const string FileName = "reminder.json";

    private static readonly TimeSpan StopWait = TimeSpan.FromSeconds(2);

    private readonly string file;
    private readonly IDevice device;
    private readonly bool startsPrograms;
    private readonly Action<string> log;
    private readonly Func<string, string?> findProgram;
    private readonly Func<ProcessStartInfo, bool, bool> run;
    private readonly CallTrace calls = new(64);

    /// <param name="dataDir">The data folder (it exists).</param>
    /// <param name="startsPrograms">Whether a timer may be started (a player at the window); otherwise only the file is kept.</param>
    /// <param name="findProgram">The full path of a program on PATH, or null (tests replace it).</param>
    /// <param name="run">Starts a program, waiting for it when asked; false when it could not run (tests replace it).</param>
    public DesktopNotifications(
        string dataDir,
        IDevice device,
        bool startsPrograms,
        Action<string> log,
        Func<string, string?>? findProgram = null,
        Func<ProcessStartInfo, bool, bool>? run = null)
    {
        file = Path.Combine(dataDir, FileName);
        this.device = device;
        this.startsPrograms = startsPrograms;
        this.log = log;
        this.findProgram = findProgram ?? FindOnPath;
        this.run = run ?? Run;
    }

    /// <summary>The calls made, oldest first, as <see cref="RecordingNotifications"/> spells them.</summary>
    public IReadOnlyList<string> Calls => calls.Calls;

    public static string UnitName(int id) => string.Create(CultureInfo.InvariantCulture, $"zarnell-reminder-{id}");

    public void Cancel(int id)
    {
        calls.Record(string.Create(CultureInfo.InvariantCulture, $"cancel {id}"));
        Withdraw(id);
    }

    public void Schedule(NotificationRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        calls.Record(RecordingNotifications.Describe(request));
        Withdraw(request.Id);
        var timer = startsPrograms ? StartTimer(request) : null;
        WriteSchedule(request, timer);
    }

    public void Write(StateJsonWriter json)
    {
        ArgumentNullException.ThrowIfNull(json);
        calls.Write(json, "calls");
        json.Text("scheduleFile", File.Exists(file) ? File.ReadAllText(file) : null);
    }

    /// <summary>Stops the timer of the kept schedule of <paramref name="id"/>, if any, and removes the file.</summary>
    private void Withdraw(int id)
    {
        if (ReadSchedule() is { } kept && kept.GetProperty("id").GetInt32() == id)
        {
            if (kept.TryGetProperty("timer", out var timer) && timer.GetString() is { } unit && findProgram("systemctl") is { } systemctl)
            {
                var stop = Start(systemctl);
                foreach (var argument in new[] { "--user", "stop", unit + ".timer", unit + ".service" })
                {
                    stop.ArgumentList.Add(argument);
                }

                run(stop, true);
            }

            File.Delete(file);
        }
    }

    /// <summary>The timer's unit name, or null when the machine has none or it could not start.</summary>
    private string? StartTimer(NotificationRequest request)
    {
        if (findProgram("systemd-run") is not { } systemdRun || findProgram("notify-send") is not { } notifySend)
        {
            return null;
        }

        var unit = UnitName(request.Id);
        var start = Start(systemdRun);
        var arguments = new List<string>
        {
            "--user", "--collect", "--quiet", "--unit=" + unit,
            string.Create(CultureInfo.InvariantCulture, $"--on-active={Seconds(request.DelayMilliseconds)}s"),
        };
        if (request.RepeatMilliseconds is { } every)
        {
            arguments.Add(string.Create(CultureInfo.InvariantCulture, $"--on-unit-active={Seconds(every)}s"));
        }

        arguments.Add(request.Inexact ? "--timer-property=AccuracySec=15min" : "--timer-property=AccuracySec=1min");
        arguments.AddRange([notifySend, "--app-name=Zarnell", "--", request.Title, request.Message]);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return run(start, true) ? unit : null;
    }

    private void WriteSchedule(NotificationRequest request, string? timer)
    {
        var now = device.LocalNow;
        var temp = file + ".tmp";
        using (var stream = File.Create(temp))
        {
            using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
            json.WriteStartObject();
            json.WriteNumber("id", request.Id);
            json.WriteString("title", request.Title);
            json.WriteString("message", request.Message);
            json.WriteNumber("delaySeconds", Seconds(request.DelayMilliseconds));
            if (request.RepeatMilliseconds is { } every)
            {
                json.WriteNumber("repeatSeconds", Seconds(every));
            }

            json.WriteString("scheduledAt", now.ToString("s", CultureInfo.InvariantCulture));
            json.WriteString("dueAt", now.AddMilliseconds(request.DelayMilliseconds).ToString("s", CultureInfo.InvariantCulture));
            json.WriteString("timer", timer);
            json.WriteEndObject();
        }

        File.Move(temp, file, overwrite: true);
    }

    private JsonElement? ReadSchedule()
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            var root = document.RootElement.Clone();
            return root.ValueKind == JsonValueKind.Object && root.TryGetProperty("id", out var id) && id.ValueKind == JsonValueKind.Number ? root : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    private static long Seconds(long milliseconds) => Math.Max(1L, milliseconds / 1000L);

    private static ProcessStartInfo Start(string program) => new(program)
    {
        UseShellExecute = false,
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    };

    private bool Run(ProcessStartInfo start, bool wait)
    {
        try
        {
            using var process = Process.Start(start);
            if (process == null)
            {
                return false;
            }

            if (!wait)
            {
                return true;
            }

            if (!process.WaitForExit(StopWait))
            {
                log($"reminder: {start.FileName} did not finish in time");
                return false;
            }

            return process.ExitCode == 0;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log($"reminder: {start.FileName} could not be started: {ex.Message}");
            return false;
        }
    }

    private static string? FindOnPath(string program)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
