/*
 * Checks the "tap PATH" event, which looks a widget up by path when the event falls due, presses
 * at its centre and releases on the next frame. NestedButton builds a button deep inside other
 * rectangles, Play installs a script as the world's input source, and ui.Frame then moves script
 * and UI on together. The widgets have to exist when the tap falls due, not when the script is
 * read.
 */
using System.Numerics;
using Zarnell.Engine.Input;
using Zarnell.Engine.Tests.UI;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Tests.Input;

public class ScriptedTapTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no widgets carry over between
    /// tests.
    /// </summary>
    private readonly UiTestWorld ui = new();

    /// <summary>Canvas/Screen/Panel/Row/Button, the button 100 × 40 with its centre 60 right of and 200 above the screen centre.</summary>
    private Button NestedButton()
    {
        var screen = ui.Rect("Screen", null, Vector2.Zero, new Vector2(480f, 800f));
        var panel = ui.Rect("Panel", screen.Transform, Vector2.Zero, new Vector2(400f, 600f));
        var row = ui.Rect("Row", panel.Transform, new Vector2(0f, 200f), new Vector2(400f, 60f));
        return ui.Button("Button", row.Transform, new Vector2(60f, 0f), new Vector2(100f, 40f));
    }

    private ScriptedInput Play(string script)
    {
        // Taps need the world's UI to find their widget, hence the third argument.
        var input = ScriptedInput.FromText(script, ui.World.Clock, ui.World.Ui);
        ui.World.Input.Source = input;
        return input;
    }

    [Fact]
    public void ATapPressesAndReleasesAtTheCentreOfTheWidgetAndClicksIt()
    {
        var clicks = 0;
        NestedButton().OnClick.AddListener(() => clicks++);
        var input = Play("0.05 tap Screen/Button\n");

        var frames = new List<(bool Down, bool Up, Vector2 Position)>();
        for (var i = 0; i < 5; i++)
        {
            ui.Frame();
            frames.Add((ui.World.Input.PointerDown, ui.World.Input.PointerUp, ui.World.Input.PointerPosition));
        }

        // Due on frame 3 (0.05 s), the release on the frame after; bottom-left origin: 240 + 60, 400 + 200.
        Assert.Equal([(true, false, new Vector2(300f, 600f)), (false, true, new Vector2(300f, 600f))], frames.Skip(2).Take(2));
        Assert.Equal(1, clicks);
        Assert.True(input.IsFinished);
    }

    /// <summary>
    /// The last part must name the widget itself, and the parts before it holders from outside in,
    /// with gaps allowed. "Row/Screen/Button" fails on order, "Button/Button" for lack of a second
    /// Button above, and "Screen/Row" because it ends at a holder.
    /// </summary>
    [Theory]
    [InlineData("Button", true)]
    [InlineData("Screen/Button", true)]
    [InlineData("Screen/Row/Button", true)]
    [InlineData("Canvas/Screen/Panel/Row/Button", true)]
    [InlineData("Row/Screen/Button", false)]
    [InlineData("Screen/Other/Button", false)]
    [InlineData("Button/Button", false)]
    [InlineData("Screen/Row", false)]
    public void APathNamesTheWidgetAndAnyOfItsHoldersFromTheOutsideIn(string path, bool matches)
    {
        var button = NestedButton();

        Assert.Equal(matches, WidgetPath.TryParse(path)!.Matches(button.GameObject));
    }

    [Fact]
    public void ATapTakesTheFirstActiveWidgetWithThePathAndSkipsHiddenOnes()
    {
        var clicked = new List<string>();
        // All three buttons match "Ok". DialogA comes first but is hidden, so DialogB must win
        // over DialogC. Centres 150 apart with holders 120 wide keep a tap on one from landing on
        // its neighbour.
        foreach (var (dialog, x) in new[] { ("DialogA", -150f), ("DialogB", 0f), ("DialogC", 150f) })
        {
            var holder = ui.Rect(dialog, null, new Vector2(x, 0f), new Vector2(120f, 120f));
            ui.Button("Ok", holder.Transform, Vector2.Zero, new Vector2(80f, 40f)).OnClick.AddListener(() => clicked.Add(dialog));
            holder.GameObject.SetActive(dialog != "DialogA");
        }

        Play("0 tap Ok\n");
        ui.Frame(3);

        Assert.Equal(["DialogB"], clicked);
    }

    [Fact]
    public void ATapOnAPathNoActiveWidgetHasFailsNamingItsLineWhenItFallsDue()
    {
        NestedButton().GameObject.SetActive(false);
        Play("# menu\n0 press 10 10\n0.02 release\n0.1 tap Screen/Button\n");

        // Three frames reach 0.05 s and must pass without error, as the tap is due at 0.1 s, on
        // frame 6. A missing widget is thus reported during play, not on loading the script.
        ui.Frame(3);
        var ex = Assert.Throws<ScriptedInputException>(() => ui.Frame(10));

        Assert.Equal(4, ex.LineNumber);
        Assert.Equal("line 4: tap: no active widget at 'Screen/Button'", ex.Message);
    }
}
