using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Tests.UI;

/// <summary>Writes down, each frame, how many clicks a recorder has heard by the time frame scripts run.</summary>
public sealed class ClickWatcher : Script
{
    public UiRecorder? Recorder { get; set; }

    public List<int> ClicksSeenPerFrame { get; } = [];

    protected internal override void OnFrame() => ClicksSeenPerFrame.Add(Recorder?.Clicks ?? -1);
}
