/*
 * Checks that a slider turns pointer positions and assigned values into a value from 0 to 1, moves
 * its fill to match and reports changes. Setup returns the slider with its fill and a live list to
 * which a listener adds each reported value, so the tests can compare both the final value and the
 * sequence of notifications.
 */
using System.Numerics;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Tests.UI;

public class SliderTests
{
    // The slider spans screen x 140..340 at y 390..410.
    private static (UiTestWorld Ui, Slider Slider, UiRect Fill, List<float> Values) Setup()
    {
        var ui = new UiTestWorld();
        var slider = ui.Rect("Sensitivity", null, Vector2.Zero, new Vector2(200f, 20f)).GameObject.Add<Slider>();
        var fill = ui.World.Create("Fill", slider.Transform).Add<UiRect>();
        // With no size of its own the fill is shaped by its anchors alone, which is how the
        // slider's value sets its width.
        fill.SizeDelta = Vector2.Zero;
        fill.GameObject.Add<Image>();
        slider.FillRect = fill;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        return (ui, slider, fill, values);
    }

    [Fact]
    public void PressAndDragSetTheValueAlongTheTrack()
    {
        var (ui, slider, fill, values) = Setup();

        ui.Press(190f, 400f);
        Assert.Equal(0.25f, slider.Value, 4);

        // The pointer is now above the track, but the drag goes on by x alone: (290 - 140) / 200 =
        // 0.75. At x 500 the value stops at 1.
        ui.Move(240f, 430f);
        ui.Move(290f, 430f);
        Assert.Equal(0.75f, slider.Value, 4);
        Assert.Equal(new Vector2(0.75f, 1f), fill.AnchorMax);
        UiRectTests.AssertRect(new(140f, 390f, 150f, 20f), fill.ScreenRect);

        ui.Move(500f, 430f);
        ui.Release();
        Assert.Equal(1f, slider.Value);
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], values.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void ValueSetByCodeNotifiesUnlessAskedNotTo()
    {
        var (ui, slider, _, values) = Setup();
        var recorder = ui.World.Create("Settings").Add<UiRecorder>();
        slider.OnValueChanged.AddBinding(recorder, nameof(UiRecorder.ValueChanged));

        slider.Value = 0.6f;
        slider.Value = 0.6f;
        slider.SetValueWithoutNotify(0.2f);
        slider.Value = 3f;

        // Repeating 0.6 and the silent 0.2 report nothing, and 3 is reported as the clamped 1.
        Assert.Equal([0.6f, 1f], values);
        Assert.Equal(["changed", "changed"], recorder.Heard);
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void NonInteractableSliderKeepsItsValue()
    {
        var (ui, slider, _, values) = Setup();
        slider.Interactable = false;

        // On an interactable slider these would give 0.25 and 0.8.
        ui.Press(190f, 400f);
        ui.Move(300f, 400f);
        ui.Release();

        Assert.Equal(0f, slider.Value);
        Assert.Empty(values);
    }
}
