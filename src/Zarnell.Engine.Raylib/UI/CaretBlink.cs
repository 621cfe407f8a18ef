using Zarnell.Engine.UI;

namespace Zarnell.Engine.Raylib.UI;

/// <summary>
/// The caret blinks on real time (so it blinks while the game is paused) and shows solid again whenever the
/// field, its text or the caret position changes, so it is visible while typing.
/// </summary>
internal sealed class CaretBlink
{
    public const double HalfPeriod = 0.53;

    private TextInput? input;
    private string? text;
    private int caret;
    private double since;

    public bool IsVisible(TextInput? focused, double realTime)
    {
        if (focused == null)
        {
            input = null;
            return false;
        }

        if (focused != input || !ReferenceEquals(focused.Text, text) || focused.CaretPosition != caret)
        {
            input = focused;
            text = focused.Text;
            caret = focused.CaretPosition;
            since = realTime;
        }

        var phase = (realTime - since) % (2 * HalfPeriod);
        return phase < HalfPeriod;
    }
}
