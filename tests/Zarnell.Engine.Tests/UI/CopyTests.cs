/*
 * Checks that World.Copy makes an independent copy of a widget subtree. References that point
 * inside the subtree must lead to the matching object in the copy, while references to the outside
 * stay as they are. One test covers button listeners and taps the copy to see who hears it; the
 * other covers widget settings and the references between widgets. Both build a template under the
 * UI root, copy it under the same root and find the copied parts by their names.
 */
using System.Numerics;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Tests.UI;

public class CopyTests
{
    [Fact]
    public void ListenersAimingInsideTheCopiedSubtreeFollowTheCopy()
    {
        var ui = new UiTestWorld();
        var outside = ui.World.Create("Screen").Add<UiRecorder>();
        var template = ui.Rect("Row", null, Vector2.Zero, new Vector2(200f, 60f));
        var own = template.GameObject.Add<UiRecorder>();
        var button = ui.Button("Buy", template.Transform, Vector2.Zero, new Vector2(100f, 40f));
        // Three kinds of listener: a target inside the row, a target outside it whose argument is
        // the button inside, and a code listener. The copy treats each one differently.
        button.OnClick.AddBinding(own, nameof(UiRecorder.Clicked));
        button.OnClick.AddBinding(outside, nameof(UiRecorder.Chose), button);
        var codeCalls = 0;
        button.OnClick.AddListener(() => codeCalls++);
        // Template and copy sit at the same place, so the template is hidden to let the later tap
        // reach the copy alone. The copy is switched on separately below.
        template.GameObject.SetActive(false);

        var copy = ui.World.Copy(template.GameObject, ui.Root);
        copy.SetActive(true);
        var copiedButton = copy.Transform.Find("Buy")!.GameObject.Get<Button>()!;
        var copiedOwn = copy.Get<UiRecorder>()!;

        Assert.Same(copiedOwn, copiedButton.OnClick.Bindings[0].Target);
        Assert.Same(outside, copiedButton.OnClick.Bindings[1].Target);
        // Targets and arguments are handled apart: this binding keeps its outside target, but its
        // argument becomes the copied button.
        Assert.Same(copiedButton, copiedButton.OnClick.Bindings[1].Argument);
        // Code listeners are not carried over, so whoever copies a button has to add them again.
        Assert.Equal(0, copiedButton.OnClick.ActionCount);
        // Copying must not redirect the template's own binding.
        Assert.Same(button, button.OnClick.Bindings[1].Argument);

        ui.Tap(240f, 400f);
        // The tap proves the new wiring at work: the copy's recorder counts it, the template's
        // stays at 0 and the outside one hears "chose Buy" once.
        Assert.Equal(1, copiedOwn.Clicks);
        Assert.Equal(0, own.Clicks);
        Assert.Equal(0, codeCalls);
        Assert.Equal(["chose Buy"], outside.Heard);
        Assert.Same(copiedButton, ui.World.Ui.PressTargetAt(new Vector2(240f, 400f)));
    }

    [Fact]
    public void WidgetSettingsAndInnerReferencesAreCopied()
    {
        var ui = new UiTestWorld();
        var root = ui.Rect("Panel", null, new Vector2(5f, 6f), new Vector2(300f, 200f), pivot: new Vector2(0f, 1f));
        var scroll = root.GameObject.Add<ScrollView>();
        var content = ui.Rect("Content", root.Transform, Vector2.Zero, new Vector2(300f, 500f));
        // Content, and FillRect further down, point to other objects in the subtree, so a plain
        // copy of the fields would leave the new widgets steering the template's parts.
        scroll.Content = content;
        scroll.Elasticity = 0f;
        scroll.Horizontal = false;
        var slider = ui.Rect("Slider", root.Transform, Vector2.Zero, new Vector2(100f, 10f)).GameObject.Add<Slider>();
        var fill = ui.World.Create("Fill", slider.Transform).Add<UiRect>();
        slider.FillRect = fill;
        // Sets the value without raising the slider's change notification; only the stored number
        // matters here.
        slider.SetValueWithoutNotify(0.3f);
        var label = ui.World.Create("Title", root.Transform).Add<Label>();
        label.Text = "<color=orange>Hi</color>";
        label.FontSize = 31;
        label.Alignment = TextAlignment.MiddleCenter;
        label.GameObject.Add<Gradient>().EndColor = Color.Red;
        var bar = ui.World.Create("Bar", root.Transform).Add<Image>();
        bar.FillMethod = FillMethod.Radial360;
        bar.FillAmount = 0.4f;
        bar.Color = Color.Yellow;
        var button = ui.Button("Ok", root.Transform, Vector2.Zero, Vector2.One);
        button.Interactable = false;

        var copy = ui.World.Copy(root.GameObject, ui.Root);

        var c = copy.Get<UiRect>()!;
        // Tuples compare by value, so one assertion checks several settings at once.
        Assert.Equal((root.Pivot, root.SizeDelta, root.AnchoredPosition), (c.Pivot, c.SizeDelta, c.AnchoredPosition));
        var cs = copy.Get<ScrollView>()!;
        Assert.Same(copy.Transform.Find("Content")!.GameObject.Get<UiRect>(), cs.Content);
        Assert.Equal((0f, false), (cs.Elasticity, cs.Horizontal));
        var cSlider = copy.Transform.Find("Slider")!.GameObject.Get<Slider>()!;
        Assert.Equal(0.3f, cSlider.Value);
        // The path goes through the copied slider, so the fill rectangle must be the one below it
        // and not the template's.
        Assert.Same(copy.Transform.Find("Slider/Fill")!.GameObject.Get<UiRect>(), cSlider.FillRect);
        var cLabel = copy.Transform.Find("Title")!.GameObject.Get<Label>()!;
        Assert.Equal((label.Text, 31, TextAlignment.MiddleCenter), (cLabel.Text, cLabel.FontSize, cLabel.Alignment));
        Assert.Equal(Color.Red, cLabel.GameObject.Get<Gradient>()!.EndColor);
        var cBar = copy.Transform.Find("Bar")!.GameObject.Get<Image>()!;
        Assert.Equal((FillMethod.Radial360, 0.4f, Color.Yellow), (cBar.FillMethod, cBar.FillAmount, cBar.Color));
        var cButton = copy.Transform.Find("Ok")!.GameObject.Get<Button>()!;
        Assert.False(cButton.Interactable);
        // The disabled state has to show in the drawn colour too, without a frame being run after
        // the copy.
        Assert.Equal(cButton.DisabledColor, cButton.TargetGraphic!.DrawColor);
    }
}
