using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Online;

/// <summary>
/// One side of the live picture stream of a race: the writer takes a small JPEG of the player's own view every
/// 0.1 s while the ping allows and sends the newest through its mirrored object; the reader shows what arrives.
/// </summary>
public sealed class SendViewEnemyNew : Script
{
    public const float FramePeriod = 0.1f;

    public RenderTexture? myRender;
    public Image? myImage;
    public int widthImage = 60;
    public int heighImage = 80;
    public bool isWriting = true;
    public int maxPing = 500;
    public Picture? sendImage;
    public Picture? receiveImage;
    public byte[]? byteImage;
    public bool statusSend;
    public RectangleF rectImage = new(0, 0, 60, 80);

    /// <summary>The reader's waiting indicator, hidden once a frame shows.</summary>
    public GameObject? waitingIndicator;

    /// <summary>The mirrored object this side writes or reads.</summary>
    public int objectHandle = -1;

    /// <summary>Frames sent and frames shown so far (the panel's state, and tests).</summary>
    public int FramesSent { get; private set; }

    public int FramesShown { get; private set; }

    private static IRaceConnection Race => GameServices.Current.Race;

    public void CallStart()
    {
        statusSend = false;
        rectImage = new RectangleF(0, 0, widthImage, heighImage);
        var buffer = new Picture(widthImage, heighImage);
        CancelAllDeferred();
        if (isWriting)
        {
            sendImage = buffer;
            DeferRepeating(nameof(TakeFrame), FramePeriod, FramePeriod);
        }
        else
        {
            receiveImage = buffer;
        }
    }

    /// <summary>The lower-left frame of the player's view as JPEG, while a race runs and the ping is low enough.</summary>
    public void TakeFrame()
    {
        if (!Modules.startViewOnline || Race.PingMs > maxPing || myRender == null)
        {
            return;
        }

        sendImage = myRender.Picture.Crop(0, 0, widthImage, heighImage);
        byteImage = PictureCodec.EncodeJpeg(sendImage);
        statusSend = true;
    }

    protected override void OnFrame()
    {
        if (!Modules.startViewOnline || objectHandle < 0)
        {
            return;
        }

        if (isWriting)
        {
            if (statusSend && byteImage != null)
            {
                statusSend = false;
                Race.SendState(objectHandle, byteImage);
                FramesSent++;
            }

            return;
        }

        // Bytes that are not a JPEG of the frame's size are ignored; the last good frame stays.
        if (myImage != null && Race.TakeState(objectHandle) is { } bytes
            && PictureCodec.TryDecode(bytes, Math.Max(widthImage, heighImage), out var frame)
            && frame is { } picture && picture.Width == widthImage && picture.Height == heighImage)
        {
            receiveImage = picture;
            myImage.Sprite = new Sprite("ViewEnemy", picture, rectImage, new Vector2(0.5f, 0.5f));
            waitingIndicator?.SetActive(false);
            FramesShown++;
        }
    }
}
