using Zarnell.Engine.Scene;

namespace Zarnell.Screens;

/// <summary>
/// The adapter of a gameplay recording service. Every operation answers whether it succeeded, which it does only
/// once the service has reported readiness (<see cref="OnReadyForRecording"/>). The desktop has no such service,
/// so nothing reports readiness, <see cref="isEnable"/> stays false and the recording buttons change nothing.
/// </summary>
public sealed class Recorder : Script
{
    public bool isEnable;
    public bool isAvailableVideo;

    /// <summary>The one recorder, registered when it is created.</summary>
    public static Recorder? Instance { get; private set; }

    /// <summary>The service's readiness callback.</summary>
    public void OnReadyForRecording(bool enabled) => isEnable = enabled;

    public bool StartRecord()
    {
        if (!isEnable)
        {
            return false;
        }

        isAvailableVideo = true;
        return true;
    }

    public bool StopRecord() => isEnable;

    public bool PauseRecord() => isEnable;

    public bool ResumeRecord() => isEnable;

    public bool ShareRecord() => isEnable;

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
