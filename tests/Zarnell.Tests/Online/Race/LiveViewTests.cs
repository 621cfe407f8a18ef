/*
 * Tests both ends of SendViewEnemyNew: as writer it turns a render texture into small JPEG frames
 * and sends them through the race connection, as reader it takes frames by handle and puts them on
 * an Image. The fake connection counts the sends and supplies the incoming bytes, so the two sides
 * never meet.
 */
using Zarnell.Engine.Rendering;
using Zarnell.Engine.UI;
using Zarnell.Online;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Online.Race;

/// <summary>The live picture stream: frames taken and sent while the race runs and the ping allows; only good frames shown.</summary>
[Collection(ModulesCollection.Name)]
public sealed class LiveViewTests : RaceTestBase
{
    /// <summary>
    /// A ping of 500 still sends and 501 does not; without a running race even a low ping sends
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 40, true)]
    [InlineData(true, 500, true)]
    [InlineData(true, 501, false)]
    [InlineData(false, 40, false)]
    public void TheWriterSendsA60By80JpegEveryTenthOfASecondOnlyWhileRacingWithALowPing(bool racing, int ping, bool sends)
    {
        (Modules.startViewOnline, Race.PingMs) = (racing, ping);
        var writer = World.Create("PreSyncServer").Add<SendViewEnemyNew>();
        (writer.objectHandle, writer.myRender) = (3, new RenderTexture(120, 160));
        writer.CallStart();
        World.RunFrames(61);

        int sent = Race.Requests.Count(r => r == "SendState(3)");
        // About one second at ten frames a second gives nine or ten sends, depending on where the
        // first one falls.
        Assert.Equal(sends, sent is >= 9 and <= 10);
        // Needed beside the range check, which a silent case would also pass with, say, three
        // sends; here it must be none.
        Assert.Equal(sends, sent > 0);
        if (sends)
        {
            // The source texture is 120 by 160, so the size shows that the frame was scaled down
            // before encoding.
            var frame = PictureCodec.Decode(writer.byteImage!);
            Assert.Equal((60, 80), (frame.Width, frame.Height));
        }
    }

    [Fact]
    public void TheReaderShowsOnlyJpegsOfTheFrameSize()
    {
        Modules.startViewOnline = true;
        var reader = World.Create("PreSyncServer(Clone)").Add<SendViewEnemyNew>();
        reader.isWriting = false;
        // The handle is the key under which the test leaves frames in States.
        reader.objectHandle = 5;
        reader.myImage = World.Create("Live").Add<Image>();
        reader.CallStart();

        Race.States[5] = PictureCodec.EncodeJpeg(new Picture(60, 80));
        World.RunFrames(1);
        var shown = reader.myImage.Sprite;
        Assert.NotNull(shown);

        // A valid JPEG that is too small, bytes that are no picture at all, and a JPEG ten times
        // too large on each side.
        foreach (var bad in new[] { PictureCodec.EncodeJpeg(new Picture(50, 50)), [1, 2, 3], PictureCodec.EncodeJpeg(new Picture(600, 800)) })
        {
            Race.States[5] = bad;
            World.RunFrames(1);
        }

        // The very same sprite object and a count of 1 show that none of the three replaced the
        // good frame.
        Assert.Same(shown, reader.myImage.Sprite);
        Assert.Equal(1, reader.FramesShown);
    }
}
