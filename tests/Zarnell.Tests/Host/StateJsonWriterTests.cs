/*
 * Fixes the exact text of the JSON state writer, down to line breaks and indentation, because
 * state files are compared byte for byte elsewhere. The Write helper wraps each test's calls in
 * one root object and returns the UTF-8 text.
 */
using System.Globalization;
using System.Text;
using Zarnell.Platform;

namespace Zarnell.Tests.Host;

public class StateJsonWriterTests
{
    private enum Mode
    {
        Menu,
        Running,
    }

    private static string Write(Action<StateJsonWriter> body)
    {
        using var stream = new MemoryStream();
        // The inner using ends before the stream is read, so anything the writer still buffers has
        // reached the stream by then.
        using (var json = new StateJsonWriter(stream))
        {
            json.BeginObject();
            body(json);
            json.EndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    [Fact]
    public void FieldsWritesPlainPublicFieldsInDeclarationOrderUnderTheirCodeNames()
    {
        var text = Write(json => json.Fields(null, typeof(SampleState)));

        // The constant, the private field, the property and the plain object are absent here: only
        // public fields of supported types are written. The order follows the declarations, with
        // zLast before aText, and the float 0.1 keeps its short form.
        Assert.Equal(
            "{\n  \"zLast\": 3,\n  \"aText\": \"Việt\",\n  \"flag\": true,\n  \"ratio\": 0.1,\n  \"mode\": \"Running\",\n"
            + "  \"scores\": [\n    1,\n    2\n  ],\n  \"names\": [\n    \"a\",\n    null\n  ],\n  \"missing\": null,\n  \"half\": null\n}",
            text);
    }

    [Fact]
    public void NumbersAreCultureFreeAndSignlessZeroAndNonFiniteBecomeNull()
    {
        var previous = CultureInfo.CurrentCulture;
        // German writes 1.5 with a comma, so a writer that used the current culture would produce
        // invalid JSON here. The finally block restores the old culture for whatever runs next.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var text = Write(json =>
            {
                json.Number("f", 1.5f);
                json.Number("d", -0.0);
                json.Number("nan", double.NaN);
                json.Number("inf", float.PositiveInfinity);
            });

            Assert.Equal("{\n  \"f\": 1.5,\n  \"d\": 0,\n  \"nan\": null,\n  \"inf\": null\n}", text);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    private static class SampleState
    {
        public const int Constant = 9;
        public static int zLast = 3;
        public static string aText = "Việt";
        public static bool flag = true;
        public static float ratio = 0.1f;
        public static Mode mode = Mode.Running;
        public static List<int> scores = [1, 2];
        public static string?[] names = ["a", null];
        public static int[]? missing = null;
        public static double half = double.NaN;
        public static object shared = new();
        private static int hidden = 1;

        public static int Hidden => hidden;
    }
}
