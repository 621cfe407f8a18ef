using Zarnell.Engine.Scene;

namespace Zarnell.Screens;

// The optional gameplay recording buttons; without a recording service they change nothing.
public sealed partial class PageMainGame
{
    /// <summary>Start, pause or resume, by the current recording state.</summary>
    public void ButtonRecord()
    {
        var recorder = Recorder.Instance;
        if (recorder == null)
        {
            return;
        }

        switch (statusRecord)
        {
            case 0 when recorder.StartRecord():
                SetRecordState(1, colorRecordStart);
                break;
            case 1 when recorder.PauseRecord():
                SetRecordState(2, colorRecordStop);
                break;
            case 2 when recorder.ResumeRecord():
                SetRecordState(1, colorRecordStart);
                break;
            default:
                break;
        }
    }

    public void ButtonStopRecord()
    {
        if (Recorder.Instance?.StopRecord() == true)
        {
            SetRecordState(0, colorRecordStop);
        }
    }

    /// <summary>Shares the recording when there is one; otherwise the share button is switched off.</summary>
    public void ButtonUploadVideo(GameObject button)
    {
        var recorder = Recorder.Instance;
        if (recorder is { isAvailableVideo: true })
        {
            if (recorder.ShareRecord())
            {
                SetRecordState(0, colorRecordStop);
            }
        }
        else
        {
            SetButtonStatus(button, enable: false);
        }
    }

    private void SetRecordState(int status, Engine.Color color)
    {
        statusRecord = status;
        if (imgRecordIcon != null)
        {
            imgRecordIcon.Color = color;
        }
    }
}
