/*
 * Logs widget callbacks as short texts in Heard, so a test can compare both their order and their
 * arguments with what it expects.
 */
using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Tests.UI;

/// <summary>A script whose methods widgets call by name; it writes down what it heard.</summary>
public sealed class UiRecorder : Script
{
    public List<string> Heard { get; } = [];

    /// <summary>
    /// Grows only on press, hold and release, so its indexes match those of Heard only while no
    /// other callback has logged.
    /// </summary>
    public List<Vector2> Positions { get; } = [];

    /// <summary>
    /// Clicks are counted here and leave no entry in Heard.
    /// </summary>
    public int Clicks { get; private set; }

    public void Clicked() => Clicks++;

    public void Take(int amount) => Heard.Add($"take {amount}");

    public void Chose(Component chosen) => Heard.Add($"chose {chosen.Name}");

    public void ValueChanged() => Heard.Add("changed");

    public void TextChanged(string text) => Heard.Add($"text {text}");

    public void Pressed(Vector2 at)
    {
        Heard.Add("press");
        Positions.Add(at);
    }

    public void Held(Vector2 at)
    {
        Heard.Add("hold");
        Positions.Add(at);
    }

    public void Released(Vector2 at)
    {
        Heard.Add("release");
        Positions.Add(at);
    }

    /// <summary>
    /// Throws before anything is recorded, which lets a test see how a failing listener is handled.
    /// </summary>
    public void Fails() => throw new InvalidOperationException("listener failed");
}
