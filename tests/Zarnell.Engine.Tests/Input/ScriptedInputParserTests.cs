/*
 * Feeds short scripts to ScriptedInputParser.Parse and compares what comes back. Accepted lines
 * are matched as whole ScriptedEvent values, line number included, while refused ones are checked
 * through the LineNumber and message of the ScriptedInputException. Parsing needs no world or
 * clock, so each test is one call on a string and the tests share no mutable state.
 */
using System.Numerics;
using Zarnell.Engine.Input;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Tests.Input;

public class ScriptedInputParserTests
{
    /// <summary>
    /// The rows also pin the leniency of the format: extra spaces, keywords and names in either
    /// case, and exponents, so "1e1" is read as 10 seconds.
    /// </summary>
    public static TheoryData<string, ScriptedEvent> GoodLines => new()
    {
        { "0 press 10 20", new ScriptedEvent(0, ScriptedEventKind.Press, new Vector2(10, 20), Line: 1) },
        { "  1.5   MOVE  -3.25 400 ", new ScriptedEvent(1.5, ScriptedEventKind.Move, new Vector2(-3.25f, 400), Line: 1) },
        { "2 release", new ScriptedEvent(2, ScriptedEventKind.Release, Line: 1) },
        { "0.25 key escape", new ScriptedEvent(0.25, ScriptedEventKind.Key, Key: Key.Escape, Line: 1) },
        { "3 key GamepadSouth", new ScriptedEvent(3, ScriptedEventKind.Key, Key: Key.GamepadSouth, Line: 1) },
        { "1e1 swipe Up", new ScriptedEvent(10, ScriptedEventKind.Swipe, Direction: ScriptedSwipeDirection.Up, Line: 1) },
        { "4 swipe down", new ScriptedEvent(4, ScriptedEventKind.Swipe, Direction: ScriptedSwipeDirection.Down, Line: 1) },
        { "5 doubletap", new ScriptedEvent(5, ScriptedEventKind.DoubleTap, Line: 1) },
        { "6 TAP ContainMainGame/ButtonShop", new ScriptedEvent(6, ScriptedEventKind.Tap, Line: 1, Widget: WidgetPath.TryParse("ContainMainGame/ButtonShop")) },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void ReadsAGoodLine(string line, ScriptedEvent expected)
    {
        var events = ScriptedInputParser.Parse(line);

        // Whole events are compared, so a field that a row leaves out must come back with its
        // default. The tap row parses its own WidgetPath, which therefore has to compare equal by
        // content.
        Assert.Equal([expected], events);
    }

    /// <summary>
    /// Several rows are near misses: double.Parse can accept "NaN", a digit is no key name, and
    /// "1,5" must not pass as one and a half.
    /// </summary>
    [Theory]
    [InlineData("press 10 20", "time 'press' is not a number")]
    [InlineData("-1 release", "time -1 is negative")]
    [InlineData("NaN release", "time 'NaN' is not a number")]
    [InlineData("1", "an event must follow the time")]
    [InlineData("1 jump", "unknown event 'jump'")]
    [InlineData("1 press 10", "press takes 2 arguments: press X Y, got 1")]
    [InlineData("1 press 10 20 30", "press takes 2 arguments: press X Y, got 3")]
    [InlineData("1 move ten 20", "X 'ten' is not a number")]
    [InlineData("1 press 1,5 20", "X '1,5' is not a number")]
    [InlineData("1 release now", "release takes no arguments, got 1")]
    [InlineData("1 key", "key takes 1 argument: key NAME, got 0")]
    [InlineData("1 key Shift", "unknown key 'Shift'")]
    [InlineData("1 key 3", "unknown key '3'")]
    [InlineData("1 key None", "unknown key 'None'")]
    [InlineData("1 swipe sideways", "unknown swipe direction 'sideways'")]
    [InlineData("1 doubletap 3", "doubletap takes no arguments, got 1")]
    [InlineData("1 tap", "tap takes 1 argument: tap PATH, got 0")]
    [InlineData("1 tap Main Button", "tap takes 1 argument: tap PATH, got 2")]
    [InlineData("1 tap Main//Button", "tap: 'Main//Button' is not a widget path")]
    [InlineData("1 tap /Button", "tap: '/Button' is not a widget path")]
    public void RejectsABadLineNamingLineAndProblem(string badLine, string problem)
    {
        var text = "# a scripted run\n\n0 press 1 1\r\n" + badLine + "\n9 release\n";

        var ex = Assert.Throws<ScriptedInputException>(() => ScriptedInputParser.Parse(text));

        Assert.Equal(4, ex.LineNumber);
        Assert.StartsWith("line 4: ", ex.Message, StringComparison.Ordinal);
        Assert.Contains(problem, ex.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("0 press 1 1\r1 release\r", 1, "carriage return alone")]
    [InlineData("0 press 1 1\n1 rel\0ease\n", 2, "NUL byte")]
    [InlineData("0 press 1 1\r\n1 release\r\n2 key left\r", 3, "carriage return alone")]
    public void RejectsLoneCarriageReturnsAndNulBytesSayingSo(string text, int line, string problem)
    {
        var ex = Assert.Throws<ScriptedInputException>(() => ScriptedInputParser.Parse(text));

        Assert.Equal(line, ex.LineNumber);
        Assert.Contains(problem, ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void RejectsTimeGoingBackwards()
    {
        var ex = Assert.Throws<ScriptedInputException>(() => ScriptedInputParser.Parse("2 press 1 1\n1 release"));

        Assert.Equal(2, ex.LineNumber);
        Assert.Contains("earlier than the line before", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void SkipsCommentsAndBlankLinesAndKeepsLineNumbers()
    {
        var events = ScriptedInputParser.Parse("# intro\n\n   \n  # indented comment\n1 key space\n1 key left\n");

        Assert.Equal([5, 6], events.Select(e => e.Line));
        Assert.Equal([Key.Space, Key.Left], events.Select(e => e.Key));
    }
}
