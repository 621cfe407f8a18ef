/*
 * Builds the real guide and main menu in a test world, with text measured by the bundled fonts,
 * and checks the font size each label ends up with. Window makes the world and canvas, Show sets a
 * text and font and runs one frame, and AssertFitsAsLargeAsItCan judges the result. It tests the
 * chosen size against the box, then tries one size larger, which must not fit. The shaper is built
 * on the font library, so both live as long as the test object.
 */
using Zarnell.Builders;
using Zarnell.Engine;
using Zarnell.Engine.Raylib.Text;
using Zarnell.Engine.Raylib.UI;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Screens;

namespace Zarnell.Tests.Locale;

/// <summary>
/// Texts whose box holds every language, as the window lays them out (the bundled fonts, shaped): the tutorial's
/// hints on their plate and the menu's free-reward note. Each fits its box at the size chosen, never below the
/// smallest allowed, and as large as fits (on one line where any allowed size gets a hint onto one).
/// </summary>
public sealed class HintTextFitTests : IDisposable
{
    private static readonly IReadOnlyList<string>[] Hints =
    [
        AllLanguages.playSwipeLeft, AllLanguages.playSwipeRight, AllLanguages.playSwipeUp, AllLanguages.playSwipeDown,
        AllLanguages.playUseHoverboard, AllLanguages.playUseHoverbike, AllLanguages.playBeginMove,
    ];

    private readonly FontLibrary library = FontLibrary.LoadBundled();
    private readonly TextShaper shaper;

    /// <summary>
    /// The library's field initializer has run by now, so the shaper can be built on it.
    /// </summary>
    public HintTextFitTests() => shaper = new TextShaper(library);

    /// <summary>
    /// Gives each language a 480 by 800 window, then adds JP in a wide window and RU in a larger
    /// tall one. IndexOf would give -1 for a code that is no longer listed.
    /// </summary>
    public static TheoryData<int, int, int> LanguagesAndWindows()
    {
        var data = new TheoryData<int, int, int>();
        for (var language = 0; language < AllLanguages.listLanguage.Count; language++)
        {
            data.Add(language, 480, 800);
        }

        data.Add(AllLanguages.listLangShort.ToList().IndexOf("JP"), 1280, 720);
        data.Add(AllLanguages.listLangShort.ToList().IndexOf("RU"), 540, 960);
        return data;
    }

    public void Dispose()
    {
        // The shaper goes first because it was built on the library.
        shaper.Dispose();
        library.Dispose();
    }

    [Theory]
    [MemberData(nameof(LanguagesAndWindows))]
    public void EveryTutorialHintFitsItsPlate(int language, int width, int height)
    {
        var (world, canvas) = Window(width, height);
        var guide = GameGuideBuilder.Build(world, canvas);
        guide.SetActive(true);
        var label = guide.Transform.Find("TextGuide")!.GameObject.Get<Label>()!;
        var plate = guide.Transform.Find("GuidePlate")!.GameObject.Get<UiRect>()!;

        // One label serves all the hints in turn, so the size fitted to one text must be worked
        // out again for the next, upwards as well as downwards.
        foreach (var table in Hints)
        {
            Show(world, label, KeyHints.For(table, language), LanguageResources.CreateFontsA()[language]);
            // With int.MaxValue as the line limit, only the height of the box restricts a hint
            // that wraps.
            AssertFitsAsLargeAsItCan(label, GameGuideBuilder.FontSizeMin, GameGuideBuilder.FontSizeMax, maxLines: int.MaxValue, preferOneLine: true);
            Assert.True(plate.Size.X <= GameGuideBuilder.PlateMaxWidth, $"plate {plate.Size.X} wide for \"{label.Text}\"");
        }
    }

    [Theory]
    [MemberData(nameof(LanguagesAndWindows))]
    public void TheFreeRewardNoteTakesTwoLinesAtMost(int language, int width, int height)
    {
        var (world, canvas) = Window(width, height);
        var holder = world.Create("MainCamera");
        holder.SetActive(false); // only its labels are wanted
        var page = holder.Add<PageMainGame>();
        MainMenuBuilder.Build(world, canvas, page);
        var note = page.textNoteGetFree!;

        Show(world, note, AllLanguages.menuGetFree[language], LanguageResources.CreateFontsB()[language]);

        AssertFitsAsLargeAsItCan(note, 11, 15, maxLines: 2, preferOneLine: false);
        var layout = note.GetLayout();
        // The helper applies its line limit only to the next larger size, so the line count at the
        // chosen size is checked here.
        Assert.True(layout.Lines.Count <= 2, $"\"{note.Text}\" at {note.FontSize} takes {layout.Lines.Count} lines");
    }

    private (World World, Transform Canvas) Window(int width, int height)
    {
        var world = new World { ThrowScriptErrors = true };
        world.Input.SetScreenSize(width, height);
        // Set before any label is built, so that sizes come from the shaped bundled fonts.
        world.Ui.TextMeasurer = new RaylibTextMeasurer(shaper);
        var canvas = world.Create("Canvas").Add<Canvas>();
        canvas.ScaleMode = CanvasScaleMode.Expand;
        return (world, canvas.Transform);
    }

    private static void Show(World world, Label label, string text, Font font)
    {
        label.Text = text;
        label.Font = font;
        // The caller reads the font size and layout only after this frame has run with the new
        // text and font.
        world.RunFrames(1);
    }

    private static void AssertFitsAsLargeAsItCan(Label label, int smallest, int largest, int maxLines, bool preferOneLine)
    {
        // Put together before the size is changed below, so a failure message names the size that
        // was chosen.
        var what = $"\"{label.Text}\" at {label.FontSize}";
        Assert.InRange(label.FontSize, smallest, largest);
        var layout = label.GetLayout();
        // Half a unit of slack here and in the height check absorbs rounding in the measured
        // sizes.
        Assert.True(layout.MaxLineWidth <= layout.Box.Width + 0.5f, $"{what}: a line {layout.MaxLineWidth} wide in {layout.Box.Width}");
        Assert.True(layout.TotalHeight <= layout.Box.Height + 0.5f, $"{what}: {layout.Lines.Count} lines, {layout.TotalHeight} high in {layout.Box.Height}");
        if (label.FontSize < largest)
        {
            // A hint on one line at size 20 passes if 21 needs a second line, even when two lines
            // would fit the box. A hint already on several lines must not fit at the larger size
            // in any number of lines.
            var allowed = preferOneLine && layout.Lines.Count == 1 ? 1 : maxLines;
            label.FontSize++;
            Assert.False(LabelFontFit.Fits(label, allowed), $"{what}: one size larger fits in {allowed} line(s) too");
            // Puts the chosen size back, since callers go on to read the label's layout.
            label.FontSize--;
        }
    }
}
