/*
 * Renders sample texts in many scripts to an image and measures how long their layout takes. Every
 * text is first shaped into a TextLayout and queued in layouts with its position and an optional
 * colorizer, while y moves down the page. A separate loop then times repeated layout of the names
 * and sentences. Only after that are the queued layouts drawn through the glyph atlas, the last
 * frame saved to the output path, and the timings and atlas size printed.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Zarnell.Engine.Raylib.Text;
using Color = Zarnell.Engine.Color;
using Font = Zarnell.Engine.Rendering.Font;

// Draws the eleven language names and a sentence per script with the bundled fonts and saves the frame:
//   xvfb-run -a -s "-screen 0 1024x1400x24" dotnet run --project tools/fonts/screenshot -- docs/screenshots/text-languages.png
var output = args.Length > 0 ? args[0] : "text-languages.png";
const int Width = 800;
const int Height = 1300;

(string Text, string Language)[] names =
[
    ("English", "en"), ("Русский", "ru"), ("Français", "fr"), ("Deutsche", "de"), ("Español", "es"), ("Português", "pt"),
    ("عربى", "ar"), ("日本語", "ja"), ("한국어", "ko"), ("中文", "zh"), ("Tiếng Việt", "vi"),
];
(string Text, string Language)[] sentences =
[
    ("Collect coins and keys, and run as far as you can!", "en"),
    ("Собирай монеты и ключи и беги как можно дальше!", "ru"),
    ("Sammle Münzen und lauf so weit wie möglich – große Sprünge!", "de"),
    ("¡Recoge monedas y corre lo más lejos que puedas! Ação, coração.", "es"),
    ("اجمع العملات والمفاتيح واركض أبعد ما يمكنك!", "ar"),
    ("اجمع 300 عملة لكل صديق", "ar"),
    ("コインを集めて、できるだけ遠くまで走ろう！", "ja"),
    ("동전을 모으고 최대한 멀리 달리세요!", "ko"),
    ("收集金币，尽可能跑得更远！", "zh"),
    ("Thu thập đồng xu và chạy xa nhất có thể!", "vi"),
    ("Thu thập đồng xu (decomposed marks)".Normalize(System.Text.NormalizationForm.FormD), "vi"),
];

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
// Multisampling is fixed when the window is created, so the flag must be set before InitWindow.
// The window in turn comes before any drawing resource, because raylib needs its graphics context
// for textures.
Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
Raylib.InitWindow(Width, Height, "Zarnell text");
using var library = FontLibrary.LoadBundled();
using var shaper = new TextShaper(library);
using var atlas = new GlyphAtlas(library);

// Runs until shapingMs is read, so it covers the first layout of all the queued texts, before
// anything has been shaped once.
var timer = Stopwatch.StartNew();
var layouts = new List<(TextLayout Layout, Vector2 At, VertexColorizer? Colorizer)>();
var y = 24f;
for (var i = 0; i < names.Length; i++)
{
    var layout = shaper.Layout(names[i].Text, new Font(FontLibrary.Bold, names[i].Language), new TextLayoutOptions(34), Color.FromHex("#FFFFFF"));
    var column = i % 2;
    layouts.Add((layout, new Vector2(40 + (column * 380), y), null));
    // Names fill two columns, at x 40 and 420. The row advances after the right column or after
    // the last name, so eleven names take six rows and y goes from 24 to 336.
    if (column == 1 || i == names.Length - 1)
    {
        y += 52;
    }
}

y += 12;
foreach (var (text, language) in sentences)
{
    var alignment = language == "ar" ? TextAlignment.Right : TextAlignment.Left;
    // Width - 80 leaves a margin of 40 on both sides. Arabic is aligned to the right edge of that
    // 720 wide area.
    var layout = shaper.Layout(text, new Font(FontLibrary.Regular, language), new TextLayoutOptions(24, Width - 80, alignment), Color.FromHex("#E6E6E6"));
    layouts.Add((layout, new Vector2(40, y), null));
    y += layout.Height + 10;
}

var lime = Color.FromHex("#00FF00");
var green = Color.FromHex("#008000");
var orange = Color.FromHex("#FFA500");
// One layout from several coloured runs: line breaks and centring apply to the whole text and not
// to each run.
var rich = shaper.Layout(
    [new("Gorgeous moves!\n", Color.White), new("Let's GO!", lime), new("  You get ", Color.White), new("5000", orange), new(" coins, ", Color.White), new("Outspace SL", green)],
    new Font(FontLibrary.Bold),
    new TextLayoutOptions(28, Width - 80, TextAlignment.Center));
layouts.Add((rich, new Vector2(40, y + 8), null));
y += rich.Height + 24;

var gradientLayout = shaper.Layout("NEW HIGH SCORE 12345", new Font(FontLibrary.Bold), new TextLayoutOptions(44, Width - 80, TextAlignment.Center));
var gold = Color.FromHex("#FFE060");
var deep = Color.FromHex("#FF6A00");
// The height fraction picks the colour: 0 gives gold, 0.5 the midpoint and 1 deep. Multiplying by
// c keeps the glyph's own colour in the result.
layouts.Add((gradientLayout, new Vector2(40, y), (c, p) => Color.Lerp(gold, deep, p.Y / gradientLayout.Height) * c));
y += gradientLayout.Height + 12;

// Mixes scripts and directions under a single language tag, in a 360 wide column that forces
// wrapping.
var wrapped = shaper.Layout(
    "タップして 再生する · 稍等片刻... · 재생하려면 탭하세요 · ...انتظر لحظة · Missing: \u0E01 \U0001F600",
    new Font(FontLibrary.Regular, "ja"),
    new TextLayoutOptions(22, 360, TextAlignment.Right));
layouts.Add((wrapped, new Vector2(Width - 40 - 360, y), null));
// Kept because y moves on, while the outline around this text is drawn only in the frame loop.
var boxTop = y;
y += wrapped.Height + 16;

// Large enough to inspect: stacked Vietnamese marks, joined Arabic, and 直 with Japanese and Chinese forms.
var x = 40f;
// The same character appears with two language tags, so any difference between the pair comes from
// the language given to the font.
foreach (var (text, language) in new[] { ("Tiếng Việt", "vi"), ("عربى", "ar"), ("直", "ja"), ("直", "zh"), ("骨", "ja"), ("骨", "zh") })
{
    var big = shaper.Layout(text, new Font(FontLibrary.Regular, language), new TextLayoutOptions(56), Color.White);
    layouts.Add((big, new Vector2(x, y), null));
    x += big.Width + 24;
}
var shapingMs = timer.Elapsed.TotalMilliseconds;

// Steady-state cost of laying out one label (names and sentences, shaped again and again).
var labels = names.Select(n => (n.Text, n.Language, Size: 34f)).Concat(sentences.Select(t => (t.Text, t.Language, Size: 24f))).ToArray();
// These 200 rounds are not timed. They let compilation and any caches settle, so that the measured
// rounds show the steady cost.
for (var warm = 0; warm < 200; warm++)
{
    foreach (var (text, language, size) in labels)
    {
        shaper.Layout(text, new Font(FontLibrary.Regular, language), new TextLayoutOptions(size, Width - 80));
    }
}

const int Rounds = 2000;
timer.Restart();
for (var round = 0; round < Rounds; round++)
{
    foreach (var (text, language, size) in labels)
    {
        shaper.Layout(text, new Font(FontLibrary.Regular, language), new TextLayoutOptions(size, Width - 80));
    }
}

// Milliseconds become microseconds and are divided by all layouts made: 2000 rounds × 22 labels =
// 44,000, so a total of 440 ms would give 10 µs per label.
var perLabelUs = timer.Elapsed.TotalMilliseconds * 1000 / (Rounds * labels.Length);

for (var frame = 0; frame < 3; frame++)
{
    Raylib.BeginDrawing();
    // The full name is needed because Color alone is aliased to the engine's type at the top.
    Raylib.ClearBackground(new Raylib_cs.Color(24, 28, 40, 255));
    Raylib.DrawRectangleLines(Width - 40 - 360, (int)boxTop, 360, (int)wrapped.Height, new Raylib_cs.Color(90, 90, 120, 255));
    foreach (var (layout, at, colorizer) in layouts)
    {
        atlas.Draw(layout, at, 1f, null, colorizer);
    }

    if (frame == 2)
    {
        // raylib collects draw calls in a batch. Without this flush, text still waiting in it
        // would be missing from the image, which has to be read before EndDrawing swaps the
        // buffers.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, output);
        // The image is a copy in main memory that raylib does not free by itself.
        Raylib.UnloadImage(image);
    }

    Raylib.EndDrawing();
}

Console.WriteLine($"layout: {perLabelUs:F1} µs per label (average over {labels.Length} labels × {Rounds}); first layout of all {layouts.Count} labels (cold) {shapingMs:F1} ms");
Console.WriteLine($"atlas: {atlas.CachedGlyphCount} glyphs on {atlas.PageCount} page(s); saved {output}");
Raylib.CloseWindow();
