using System.Globalization;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.State;

namespace Zarnell.Screens;

/// <summary>
/// The frame-rate overlay: every second it appends a line "FPS:" and the smoothed frame rate to its text, and
/// every three seconds it trims the text to its last 30 lines. It publishes its label as <see cref="Modules.textDebug"/>.
/// </summary>
public sealed class DebugController : Script
{
    public const int KeptLines = 30;

    public Label? textDebug;

    /// <summary>Show the frame rate (the trimming runs either way).</summary>
    public bool checkFPS = true;

    protected override void OnCreated() => Modules.textDebug = textDebug?.GameObject;

    protected override void OnStart()
    {
        if (checkFPS)
        {
            DeferRepeating(nameof(ShowFPS), 1f, 1f);
        }

        DeferRepeating(nameof(ClearText), 3f, 3f);
    }

    public void ShowFPS()
    {
        if (textDebug == null)
        {
            return;
        }

        var rate = 1f / Clock.SmoothedFrameDelta;
        textDebug.Text += "\nFPS:" + rate.ToString(CultureInfo.InvariantCulture);
    }

    public void ClearText()
    {
        // Lines counted on the label's characters: splitting every three seconds would make garbage for nothing.
        if (textDebug == null || textDebug.Chars.Count('\n') < KeptLines)
        {
            return;
        }

        var pieces = textDebug.Text.Split('\n');
        if (pieces.Length > KeptLines)
        {
            textDebug.Text = string.Join('\n', pieces, pieces.Length - KeptLines, KeptLines);
        }
    }
}
