/*
 * Checks moving the focus between widgets by arrow keys and gamepad, pressing the focused one, and
 * how the focus gives way to modal cards, pointer presses, sliders and text fields. The
 * constructor lays out the button grid and records clicks by name, and a new instance per test
 * keeps those lists separate. A test places the focus directly or with an arrow, sends keys
 * through the Key helper, which runs the frames, and then reads Focus.Current.
 */
using System.Numerics;
using Zarnell.Engine.Input;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Tests.UI;

/// <summary>
/// A 3 × 2 grid of buttons (top row: TL TC TR at y 100, bottom: BL BC BR at y −100, x −150/0/150) and a modal
/// card over the right column in some cases.
/// </summary>
public sealed class UiFocusTests
{
    private readonly UiTestWorld ui = new();
    private readonly List<string> clicks = [];
    private readonly Dictionary<string, Button> buttons = [];

    public UiFocusTests()
    {
        foreach (var (name, x, y) in new[] { ("TL", -150f, 100f), ("TC", 0f, 100f), ("TR", 150f, 100f), ("BL", -150f, -100f), ("BC", 0f, -100f), ("BR", 150f, -100f) })
        {
            var button = ui.Button(name, null, new Vector2(x, y), new Vector2(100f, 60f));
            // The loop variable is new for each pass, so each listener records its own button's
            // name.
            button.OnClick.AddListener(() => clicks.Add(name));
            buttons[name] = button;
        }
    }

    private UiFocus Focus => ui.World.Ui.Focus;

    [Fact]
    public void TheFocusShowsOnTheFirstArrowAtTheTopLeftAndEnterPressesIt()
    {
        Key(Zarnell.Engine.Input.Key.Enter);
        Assert.Null(Focus.Current); // Enter before any arrow is the screen's own
        Assert.Empty(clicks);

        // With nothing focused, an arrow reveals the focus at TL and does not also move it; a
        // second press would be needed to go further.
        Key(Zarnell.Engine.Input.Key.Down);
        Assert.Equal("TL", Focus.Current?.Name);

        Key(Zarnell.Engine.Input.Key.GamepadSouth);
        Assert.Equal(["TL"], clicks);
        Assert.True(Focus.Visible);
    }

    [Theory]
    [InlineData("TL", Zarnell.Engine.Input.Key.Right, "TC")]
    [InlineData("TC", Zarnell.Engine.Input.Key.Down, "BC")]
    [InlineData("BC", Zarnell.Engine.Input.Key.GamepadRight, "BR")]
    [InlineData("BR", Zarnell.Engine.Input.Key.Up, "TR")]
    [InlineData("TR", Zarnell.Engine.Input.Key.Right, "TR")] // nothing further: it stays
    [InlineData("BL", Zarnell.Engine.Input.Key.GamepadLeft, "BL")]
    public void ArrowsMoveToTheNearestButtonInTheirDirection(string from, Key key, string to)
    {
        Focus.Focus(buttons[from]);

        Key(key);

        Assert.Equal(to, Focus.Current?.Name);
    }

    [Fact]
    public void AModalCardLeavesOnlyItsOwnButtonsInReach()
    {
        Focus.Focus(buttons["TL"]);
        var veil = ui.Image("Veil", null, Vector2.Zero, new Vector2(480f, 800f));
        var ok = ui.Button("Ok", veil.Transform, new Vector2(0f, -300f), new Vector2(120f, 50f));
        // Created after Ok and placed below it, so starting on Cancel shows that the preferred
        // flag decides, not order or position.
        var cancel = ui.Button("Cancel", veil.Transform, new Vector2(0f, -370f), new Vector2(120f, 50f));
        cancel.PreferredFocus = true;
        ui.Frame();
        Assert.Equal("Cancel", Focus.Current?.Name); // the covered focus moves to the card's preferred button

        Key(Zarnell.Engine.Input.Key.Up);
        Assert.Equal("Ok", Focus.Current?.Name);
        Key(Zarnell.Engine.Input.Key.Up); // the grid behind the veil is out of reach
        Assert.Equal("Ok", Focus.Current?.Name);

        // The focus returns to TL, where it was before the card covered it, without a key being
        // pressed.
        veil.GameObject.SetActive(false);
        ui.Frame();
        Assert.Equal("TL", Focus.Current?.Name);
    }

    [Fact]
    public void APointerPressHidesTheFocusAndSuspendingLeavesTheKeysAlone()
    {
        Key(Zarnell.Engine.Input.Key.Right);
        Assert.NotNull(Focus.Current);
        // The grid's left edge is at screen x 40, so the corner holds no button and the press
        // itself hides the focus.
        ui.Tap(0f, 0f); // on nothing
        Assert.Null(Focus.Current);

        Focus.Suspended = true;
        Key(Zarnell.Engine.Input.Key.Right);
        Key(Zarnell.Engine.Input.Key.Enter);
        Assert.Null(Focus.Current);
        Assert.Empty(clicks);
    }

    [Fact]
    public void LeftAndRightStepAFocusedSlider()
    {
        var slider = ui.Rect("Volume", null, new Vector2(0f, 250f), new Vector2(300f, 30f)).GameObject.Add<Slider>();
        slider.Value = 0.5f;
        Focus.Focus(slider);

        // A step is 0.1 here: up to 0.6, then twice down to 0.4. Left and Right are used up by the
        // slider, while Down still leaves it for TC, straight below.
        Key(Zarnell.Engine.Input.Key.Right);
        Assert.Equal(0.6f, slider.Value, 4);
        Key(Zarnell.Engine.Input.Key.Left);
        Key(Zarnell.Engine.Input.Key.Left);
        Assert.Equal(0.4f, slider.Value, 4);
        Key(Zarnell.Engine.Input.Key.Down);
        Assert.Equal("TC", Focus.Current?.Name);
    }

    [Fact]
    public void AWidgetCanBeLeftOutOrFocusedOnAnotherRectangle()
    {
        // Takes TL out of the choice, so the first arrow lands on TC instead.
        buttons["TL"].Focusable = false;
        var area = ui.Rect("PlayText", null, new Vector2(0f, -300f), new Vector2(200f, 40f));
        var play = ui.World.Create("PlayArea", ui.Root).Add<UiRect>();
        play.SetAnchors(Vector2.Zero, Vector2.One);
        // The button fills the screen, but the focus treats it as lying at the small rectangle.
        // That is why it is found below BC.
        play.GameObject.Add<Button>().FocusRect = area;
        play.Transform.SetSiblingIndex(0); // under the grid, as a full-screen tap area would lie

        Key(Zarnell.Engine.Input.Key.Down);
        Assert.Equal("TC", Focus.Current?.Name);
        Key(Zarnell.Engine.Input.Key.Down);
        Key(Zarnell.Engine.Input.Key.Down);
        Assert.Equal("PlayArea", Focus.Current?.Name);
        var r = Focus.CurrentRect!.Value;
        // The lower left corner of the 200 × 40 rectangle: 240 - 100 and 400 - 300 - 20.
        Assert.Equal(new Vector2(140f, 80f), new Vector2(r.X, r.Y));
    }

    /// <summary>
    /// The pairs cover ending with the same key that started the edit, and ending with a different
    /// one. The first pair is the delicate one, since a single Enter must not both end the edit and
    /// begin it again.
    /// </summary>
    [Theory]
    [InlineData(Zarnell.Engine.Input.Key.Enter, Zarnell.Engine.Input.Key.Enter)]
    [InlineData(Zarnell.Engine.Input.Key.GamepadSouth, Zarnell.Engine.Input.Key.GamepadEast)]
    [InlineData(Zarnell.Engine.Input.Key.Enter, Zarnell.Engine.Input.Key.Escape)]
    public void TheFocusReachesATextFieldWhoseEditTheKeysStartAndEnd(Key start, Key end)
    {
        var back = ui.Image("Name", null, new Vector2(0f, 250f), new Vector2(300f, 40f));
        back.RaycastTarget = true;
        var field = back.GameObject.Add<TextInput>();
        Focus.Focus(buttons["TC"]);
        Key(Zarnell.Engine.Input.Key.Up);
        Assert.Equal("Name", Focus.Current?.Name);
        // Arriving by arrow only marks the field; the edit waits for the start key.
        Assert.False(field.IsFocused);

        Key(start);
        Assert.True(field.IsFocused);
        Assert.Same(field, ui.World.Ui.FocusedInput);
        field.InsertText("Bo");
        Key(Zarnell.Engine.Input.Key.Left); // the caret's (the window's text entry moves it), not the focus's
        Assert.Equal((true, "Name"), (field.IsFocused, Focus.Current?.Name));

        Key(end);
        Assert.False(field.IsFocused); // and the key that ended the edit did not start another
        Assert.Equal("Name", Focus.Current?.Name);
        Assert.Empty(clicks);

        Key(start);
        // Starts from a second edit, so this one key must both end the edit and move the focus,
        // keeping the text "Bo".
        Key(Zarnell.Engine.Input.Key.Down); // up and down leave the field for the next control
        Assert.False(field.IsFocused);
        Assert.Equal("TC", Focus.Current?.Name);
        Assert.Equal("Bo", field.Text);
    }

    [Fact]
    public void WhileATextFieldTakesTheKeysTheFocusStaysPut()
    {
        var field = ui.Rect("Field", null, new Vector2(0f, 250f), new Vector2(300f, 40f)).GameObject.Add<TextInput>();
        Focus.Focus(buttons["TC"]);
        // Starts the edit directly, so the field has the keys while the focus is still on TC.
        // Right and Enter would otherwise move to TR or click TC.
        field.Focus();

        Key(Zarnell.Engine.Input.Key.Right);
        Key(Zarnell.Engine.Input.Key.Enter);
        Assert.Equal("TC", Focus.Current?.Name);
        Assert.Empty(clicks);

        field.Blur();
        // Once the field lets go, the same key moves the focus again, from where it was left.
        Key(Zarnell.Engine.Input.Key.Right);
        Assert.Equal("TR", Focus.Current?.Name);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for one, so that each call is a separate press.
    /// As this method shares its name with the enum, expressions in this class must write the
    /// enum's full name; the short name works only where a type is expected.
    /// </summary>
    private void Key(Key key)
    {
        ui.Pointer.Keys.Add(key);
        ui.Frame();
        ui.Pointer.Keys.Remove(key);
        ui.Frame();
    }
}
