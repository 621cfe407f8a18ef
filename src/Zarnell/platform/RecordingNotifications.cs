using System.Globalization;

namespace Zarnell.Platform;

/// <summary>
/// Local notifications of a run that may not reach the desktop (headless, scripted, tests): every call is recorded
/// and the pending schedule kept, for the state file; nothing is shown.
/// </summary>
public sealed class RecordingNotifications : INotificationService, IStateSnapshot
{
    private readonly CallTrace calls = new(64);
    private readonly Dictionary<int, NotificationRequest> pending = [];

    /// <summary>The calls made, oldest first: "cancel 1", "schedule 1 after 381600000 ms every 381600000 ms".</summary>
    public IReadOnlyList<string> Calls => calls.Calls;

    public IReadOnlyDictionary<int, NotificationRequest> Pending => pending;

    public void Cancel(int id)
    {
        calls.Record(string.Create(CultureInfo.InvariantCulture, $"cancel {id}"));
        pending.Remove(id);
    }

    public void Schedule(NotificationRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        calls.Record(Describe(request));
        pending[request.Id] = request;
    }

    public static string Describe(NotificationRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var repeat = request.RepeatMilliseconds is { } every ? string.Create(CultureInfo.InvariantCulture, $" every {every} ms") : "";
        return string.Create(CultureInfo.InvariantCulture, $"schedule {request.Id} after {request.DelayMilliseconds} ms{repeat}");
    }

    public void Write(StateJsonWriter json)
    {
        ArgumentNullException.ThrowIfNull(json);
        calls.Write(json, "calls");
        json.BeginList("pending");
        foreach (var request in pending.Values.OrderBy(r => r.Id))
        {
            WriteRequest(json, request);
        }

        json.EndList();
    }

    /// <summary>One pending notification as a JSON object.</summary>
    public static void WriteRequest(StateJsonWriter json, NotificationRequest request)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(request);
        json.BeginObject();
        json.Number("id", (long)request.Id);
        json.Number("delayMilliseconds", request.DelayMilliseconds);
        if (request.RepeatMilliseconds is { } every)
        {
            json.Number("repeatMilliseconds", every);
        }

        json.Text("title", request.Title);
        json.Text("message", request.Message);
        json.EndObject();
    }
}
