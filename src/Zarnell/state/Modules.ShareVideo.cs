using Zarnell.Engine.Scene;
using Zarnell.Screens;

namespace Zarnell.State;

public static partial class Modules
{
    /// <summary>
    /// The share-video button of a dialog works only while the recorder holds a recording; without a recorder (or
    /// a recording) it takes its disabled look. A button without that look is left as it is.
    /// </summary>
    public static void SetStatusButShareVideo(GameObject? button)
    {
        if (button?.Get<ButtonStatus>() is not { } status)
        {
            return;
        }

        if (Recorder.Instance is { isAvailableVideo: true })
        {
            status.Enable();
        }
        else
        {
            status.Disable();
        }
    }
}
