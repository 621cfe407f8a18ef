using System.Globalization;
using System.Numerics;
using Zarnell.Engine.Input;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;

namespace Zarnell.Social;

/// <summary>
/// A house ad on screen, counting real time (it runs on while the game clock is stopped): the count-down shows
/// the whole seconds left, the progress bar fills, the art bobs and its burst turns. At the end the card goes and
/// reports it ran to its end; the close cross or the back key (Escape, gamepad east) end it early. An
/// interstitial also ends on a tap anywhere, Enter or the gamepad's south button.
/// </summary>
public sealed class HouseAdCard : Script
{
    public Label? textCountdown;
    public Image? progress;
    public Transform? art;
    public Transform? burst;
    public float seconds = 5f;
    public bool tapCloses;

    /// <summary>When the player leaves by themselves (an abandoning player); beyond <see cref="seconds"/>, never.</summary>
    public float leaveAfter = float.PositiveInfinity;

    public float elapsed;

    private Action<bool>? finished;
    private Vector2 artHome;
    private int shownSeconds = -1;

    public bool IsFinished { get; private set; }

    /// <summary>Starts the count-down; <paramref name="onFinished"/> hears once whether the card ran to its end.</summary>
    public void Play(Action<bool> onFinished)
    {
        finished = onFinished;
        elapsed = 0f;
        artHome = art?.GameObject.Get<UiRect>()?.AnchoredPosition ?? Vector2.Zero;
        Show();
    }

    public void ButtonCloseClick() => Finish(false);

    /// <summary>A tap on the card: ends an interstitial.</summary>
    public void ButtonCardClick()
    {
        if (tapCloses)
        {
            Finish(false);
        }
    }

    protected override void OnFrame()
    {
        if (IsFinished || finished == null)
        {
            return;
        }

        // The back-key router leaves the key to a top dialog that answers it itself, as the card does.
        var input = World.Input;
        if (input.ConsumeBack())
        {
            Finish(false);
            return;
        }

        if (tapCloses && (input.KeyPressed(Key.Enter) || input.KeyPressed(Key.GamepadSouth)))
        {
            Finish(false);
            return;
        }

        elapsed += Clock.UnscaledFrameDelta;
        if (elapsed >= leaveAfter && leaveAfter < seconds)
        {
            Finish(false);
            return;
        }

        if (elapsed >= seconds)
        {
            Finish(true);
            return;
        }

        Show();
    }

    private void Show()
    {
        var left = (int)MathF.Ceiling(seconds - elapsed);
        if (textCountdown != null && left != shownSeconds)
        {
            shownSeconds = left;
            textCountdown.Text = left.ToString(CultureInfo.InvariantCulture);
        }

        if (progress != null)
        {
            progress.FillAmount = Math.Clamp(elapsed / seconds, 0f, 1f);
        }

        if (art?.GameObject.Get<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = artHome + new Vector2(0f, 10f * MathF.Sin(elapsed * 3f));
        }

        if (burst != null)
        {
            burst.LocalEulerAngles = new Vector3(0f, 0f, -24f * elapsed);
        }
    }

    private void Finish(bool toTheEnd)
    {
        if (IsFinished)
        {
            return;
        }

        IsFinished = true;
        World.Destroy(GameObject);
        finished?.Invoke(toTheEnd);
    }
}
