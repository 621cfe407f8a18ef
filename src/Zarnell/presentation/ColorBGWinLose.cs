/*
 * Picks one of two colour pairs from a win flag and writes it to the background and glow
 * materials; each material is checked for null separately, so a stage with only one of them still
 * gets coloured.
 */
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Presentation;

/// <summary>Colours the race-result stage for a win or a loss.</summary>
public sealed class ColorBGWinLose : Script
{
    public Material? matBackground;
    public Material? matGlow;
    public Color winBackground;
    public Color loseBackground;
    public Color winGlow;
    public Color loseGlow;

    public void SetColor(bool winStatus)
    {
        if (matBackground != null)
        {
            matBackground.Color = winStatus ? winBackground : loseBackground;
        }

        if (matGlow != null)
        {
            matGlow.Color = winStatus ? winGlow : loseGlow;
        }
    }
}
