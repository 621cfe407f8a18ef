/*
 * Animates a number label in fixed steps after StartEffect has set the target and the per-step
 * amounts. OnFixedStep then adds to the number while colour and font size move out for one half
 * and back for the other, and the last step writes the exact end values. OnCreated has to run
 * first, because it records the resting colour and size that the steps start from and return to.
 */
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;

namespace Zarnell.Presentation;

/// <summary>Counts a label's number up to a value while the label swells and tints, then settles back.</summary>
public sealed class EffectUpScore : Script
{
    public int timeEffect = 10;
    public int runTime = 0;
    public int timeHalfEffect = 5;
    public Color colorEffect = new(1f, 0.92f, 0.016f, 1f);
    public int addSizeFont = 5;
    public GameObject? myText;
    public bool mesEffect = false;
    public Color oldColor = Color.White;
    public float oldSize = 20f;
    public float stepScore = 0f;
    public Color stepColor = Color.White;
    public float stepSize = 0f;
    public bool runUp = true;
    public float scoreNew = 0f;
    public float scoreRun = 0f;

    public void StartEffect(float score)
    {
        scoreNew = score;
        stepScore = score / timeEffect;
        // One share of the way from the resting colour to colorEffect, so timeHalfEffect steps
        // cover the whole difference.
        stepColor = Scale(Add(colorEffect, oldColor, -1f), 1f / timeHalfEffect);
        // The cast keeps the fraction: 5 points over 5 steps is 1 per step, while 3 over 5 is 0.6
        // rather than 0.
        stepSize = addSizeFont / (float)timeHalfEffect;
        scoreRun = 0f;
        runTime = 0;
        mesEffect = true;
        runUp = true;
    }

    protected override void OnCreated()
    {
        // Integer halving, so 10 and 11 both give 5; this replaces any preset value, as the next
        // line does for myText.
        timeHalfEffect = timeEffect / 2;
        myText = GameObject;
        var label = Label;
        if (label != null)
        {
            oldColor = label.Color;
            oldSize = label.FontSize;
        }
    }

    protected override void OnFixedStep()
    {
        if (!mesEffect)
        {
            return;
        }

        var label = Label;

        // The running number stops at the final value: the label never shows more than it will settle on.
        scoreRun += stepScore;
        // The test follows the sign of the step, so a negative score counts down and stops at its
        // target too.
        if (stepScore >= 0f ? scoreRun > scoreNew : scoreRun < scoreNew)
        {
            scoreRun = scoreNew;
        }

        SetText(label, scoreRun);
        // With the defaults the effect lasts 12 steps: 5 out, 1 that only turns round, 5 back and
        // 1 that settles. A score of 250 grows by 25 a step, reaches 250 on the tenth and is held
        // there.
        if (runTime < timeHalfEffect)
        {
            runTime += 1;
            if (label != null)
            {
                var sign = runUp ? 1f : -1f;
                label.Color = Add(label.Color, stepColor, sign);
                label.FontSize = (int)MathF.Round(label.FontSize + (sign * stepSize));
            }
        }
        else if (runUp)
        {
            runUp = false;
            runTime = 0;
        }
        else
        {
            mesEffect = false;
            SetText(label, scoreNew);
            if (label != null)
            {
                // Restoring the recorded values removes what rounding the size at each step, or a
                // restart midway, has left over.
                label.Color = oldColor;
                label.FontSize = (int)MathF.Round(oldSize);
            }
        }
    }

    private Label? Label => myText?.Get<Label>();

    private static void SetText(Label? label, float value)
    {
        if (label != null)
        {
            label.SetNumber(MathF.Round(value), "0");
        }
    }

    private static Color Add(Color a, Color b, float sign) =>
        new(a.R + (sign * b.R), a.G + (sign * b.G), a.B + (sign * b.B), a.A + (sign * b.A));

    private static Color Scale(Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A * factor);
}
