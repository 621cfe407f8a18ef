/*
 * Turns a script text into a list of timed input events, or stops with an exception that carries
 * the 1-based number of the offending line. Parse first scans the whole text for characters that
 * would spoil line splitting, then trims each line, splits it into words and hands them to
 * ParseLine. ParseLine checks the time, picks the event by its name and checks the argument count
 * before it reads any argument. No state is kept between calls; the only link between lines is the
 * previous time, held in Parse.
 */
using System.Globalization;
using System.Numerics;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Input;

/// <summary>
/// Reads scripted input: one event a line, "&lt;seconds&gt; &lt;event&gt; [args]", with the events
/// press X Y | move X Y | release | key NAME | swipe left|right|up|down | doubletap | tap PATH.
/// Blank lines and lines starting with '#' are skipped. Times must not go backwards.
/// </summary>
public static class ScriptedInputParser
{
    private const string EventList = "press, move, release, key, swipe, doubletap or tap";

    /// <summary>The events of <paramref name="text"/> in order; throws <see cref="ScriptedInputException"/> at the first bad line.</summary>
    public static IReadOnlyList<ScriptedEvent> Parse(string text)
    {
        var events = new List<ScriptedEvent>();
        CheckCharacters(text);
        var lines = text.Split('\n');
        var previousTime = 0.0;
        for (var i = 0; i < lines.Length; i++)
        {
            // Trim also removes the carriage return that a CR LF line end leaves behind after the
            // split on '\n'.
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            // A null separator splits on any run of white space. The line is trimmed and not
            // empty, so there is at least one word and ParseLine may read words[0] unchecked.
            var e = ParseLine(i + 1, line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
            // Equal times pass, so several events can share one moment and keep their order in the
            // text.
            if (e.Time < previousTime)
            {
                throw new ScriptedInputException(i + 1, $"time {Format(e.Time)} is earlier than the line before ({Format(previousTime)})");
            }

            previousTime = e.Time;
            events.Add(e);
        }

        return events;
    }

    /// <summary>A NUL byte or a carriage return that ends a line on its own would otherwise give a baffling error.</summary>
    private static void CheckCharacters(string text)
    {
        // Counts '\n' just as Parse does, so both report the same line numbers.
        var line = 1;
        for (var i = 0; i < text.Length; i++)
        {
            switch (text[i])
            {
                case '\n':
                    line++;
                    break;
                case '\0':
                    throw new ScriptedInputException(line, "holds a NUL byte: the input must be a text file");
                // A carriage return as the very last character counts as standing alone too.
                case '\r' when i + 1 >= text.Length || text[i + 1] != '\n':
                    throw new ScriptedInputException(line, "ends with a carriage return alone (CR line ends): save the file with LF or CR LF line ends");
            }
        }
    }

    private static ScriptedEvent ParseLine(int line, string[] words)
    {
        var time = Number(line, words[0], "time");
        if (time < 0)
        {
            throw new ScriptedInputException(line, $"time {words[0]} is negative");
        }

        if (words.Length < 2)
        {
            throw new ScriptedInputException(line, $"an event must follow the time (expected {EventList})");
        }

        var name = words[1].ToLowerInvariant();
        // Leaves out the time and the event name: "2.5 press 3 4" gives two arguments.
        var args = words.AsSpan(2);
        switch (name)
        {
            case "press":
            case "move":
                Expect(line, name, args, 2, "X Y");
                var position = new Vector2((float)Number(line, args[0], "X"), (float)Number(line, args[1], "Y"));
                return new ScriptedEvent(time, name == "press" ? ScriptedEventKind.Press : ScriptedEventKind.Move, position, Line: line);
            case "release":
                Expect(line, name, args, 0, "");
                return new ScriptedEvent(time, ScriptedEventKind.Release, Line: line);
            case "doubletap":
                Expect(line, name, args, 0, "");
                return new ScriptedEvent(time, ScriptedEventKind.DoubleTap, Line: line);
            case "key":
                Expect(line, name, args, 1, "NAME");
                return new ScriptedEvent(time, ScriptedEventKind.Key, Key: KeyNamed(line, args[0]), Line: line);
            case "swipe":
                Expect(line, name, args, 1, "left|right|up|down");
                return new ScriptedEvent(time, ScriptedEventKind.Swipe, Direction: DirectionNamed(line, args[0]), Line: line);
            case "tap":
                Expect(line, name, args, 1, "PATH");
                var widget = WidgetPath.TryParse(args[0])
                    ?? throw new ScriptedInputException(line, $"tap: '{args[0]}' is not a widget path (names joined by '/', none empty)");
                return new ScriptedEvent(time, ScriptedEventKind.Tap, Line: line, Widget: widget);
            default:
                throw new ScriptedInputException(line, $"unknown event '{words[1]}' (expected {EventList})");
        }
    }

    private static void Expect(int line, string name, ReadOnlySpan<string> args, int count, string usage)
    {
        if (args.Length == count)
        {
            return;
        }

        // "1 press 3" gives "press takes 2 arguments: press X Y, got 1"; "1 release now" gives
        // "release takes no arguments, got 1".
        var wanted = count == 0 ? "takes no arguments" : $"takes {count} argument{(count == 1 ? "" : "s")}: {name} {usage}";
        throw new ScriptedInputException(line, $"{name} {wanted}, got {args.Length}");
    }

    private static double Number(int line, string word, string what)
    {
        // The invariant culture makes "1.5" read alike on every machine, while "1,5" is refused.
        // TryParse accepts NaN and infinity, hence the finite check: NaN compares false with
        // everything and would slip past both the negative and the backwards time tests.
        if (!double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value))
        {
            throw new ScriptedInputException(line, $"{what} '{word}' is not a number");
        }

        return value;
    }

    private static Key KeyNamed(int line, string word)
    {
        // Enum.TryParse would also take numbers and comma lists; only the names are meant.
        foreach (var key in Enum.GetValues<Key>())
        {
            // Case is ignored, and "none" is refused as an unknown key because None stands for no
            // key.
            if (key != Key.None && string.Equals(key.ToString(), word, StringComparison.OrdinalIgnoreCase))
            {
                return key;
            }
        }

        throw new ScriptedInputException(line, $"unknown key '{word}'");
    }

    private static ScriptedSwipeDirection DirectionNamed(int line, string word) => word.ToLowerInvariant() switch
    {
        "left" => ScriptedSwipeDirection.Left,
        "right" => ScriptedSwipeDirection.Right,
        "up" => ScriptedSwipeDirection.Up,
        "down" => ScriptedSwipeDirection.Down,
        _ => throw new ScriptedInputException(line, $"unknown swipe direction '{word}' (expected left, right, up or down)"),
    };

    private static string Format(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
