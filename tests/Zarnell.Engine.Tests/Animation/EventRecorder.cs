using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Tests.Animation;

/// <summary>Receives animation events by name and remembers them.</summary>
public sealed class EventRecorder : Script
{
    public List<string> Calls { get; } = [];

    public List<object?> Notes { get; } = [];

    /// <summary>Run when "Next" is received, to act from inside an event.</summary>
    public Action? OnNext { get; set; }

    public void Ping() => Calls.Add(nameof(Ping));

    public void Note(object? value)
    {
        Calls.Add(nameof(Note));
        Notes.Add(value);
    }

    public void Next()
    {
        Calls.Add(nameof(Next));
        OnNext?.Invoke();
    }

    public void Fail() => throw new InvalidOperationException("receiver failed");

    /// <summary>As a dialog's close clip ends: hide the dialog.</summary>
    public void DeactiveBox()
    {
        Calls.Add(nameof(DeactiveBox));
        GameObject.SetActive(false);
    }
}
