/*
 * Presses the page's record buttons with and without a recording service that has reported ready.
 * Page.statusRecord holds the state: 0 is stopped, 1 recording and 2 paused, and the icon colour
 * follows it.
 */
using Zarnell.Engine;
using Zarnell.Engine.UI;
using Zarnell.Screens;

namespace Zarnell.Tests.Screens.Main;

public sealed class RecorderTests : MainScreenTestBase
{
    [Fact]
    public void WithoutARecordingServiceTheButtonsChangeNothing()
    {
        World.RunFrames(1);
        var share = World.Create("ButtonShare");
        share.Add<Button>();

        Page.ButtonRecord();
        Page.ButtonStopRecord();
        Page.ButtonUploadVideo(share);

        Assert.False(Recorder.Instance!.isEnable);
        Assert.Equal(0, Page.statusRecord);
        Assert.False(share.Get<Button>()!.Interactable); // nothing to share
    }

    [Fact]
    public void AReadyServiceRecordsPausesResumesAndStops()
    {
        World.RunFrames(1);
        var icon = World.Create("RecordIcon").Add<Image>();
        Page.imgRecordIcon = icon;
        // Reporting ready is what separates this test from the one above; without it the same
        // buttons leave statusRecord at 0.
        Recorder.Instance!.OnReadyForRecording(true);

        Page.ButtonRecord();
        Assert.Equal((1, Page.colorRecordStart), (Page.statusRecord, icon.Color));
        // The same button toggles: the status goes 1, 2, 1 over three presses, and only the stop
        // button returns it to 0.
        Page.ButtonRecord();
        Assert.Equal((2, Page.colorRecordStop), (Page.statusRecord, icon.Color));
        Page.ButtonRecord();
        Assert.Equal(1, Page.statusRecord);
        Page.ButtonStopRecord();
        Assert.Equal((0, Page.colorRecordStop), (Page.statusRecord, icon.Color));
        Assert.True(Recorder.Instance.isAvailableVideo);
    }
}
