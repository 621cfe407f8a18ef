/*
 * Checks that RaylibTextMeasurer's widths agree with the lines TextShaper lays out, and that its
 * cache stays bounded without ever changing a result. The expected widths come from laying out the
 * text directly, from an earlier measurement or from a fresh measurer. A small capacity forces the
 * cache to drop entries.
 */
using System.Numerics;
using Zarnell.Engine.Raylib.Tests.Text;
using Zarnell.Engine.Raylib.Text;
using Zarnell.Engine.Raylib.UI;

namespace Zarnell.Engine.Raylib.Tests.Screens;

[Collection(BundledFontsCollection.Name)]
public sealed class UiTextMeasurerTests(BundledFonts fonts)
{
    [Fact]
    public void SpacesCountEvenAtTheEndSoMeasuredWordsAddUpToTheShapedLine()
    {
        using var ui = new UiTestLabels(fonts.Library);
        var m = ui.Measurer;
        var font = UiTestLabels.Bold;
        var space = m.MeasureWidth(" ", font, 20f);
        Assert.InRange(space, 3f, 10f);
        // A measurer that trimmed trailing spaces would return the width of "ab" alone.
        Assert.Equal(m.MeasureWidth("ab", font, 20f) + (2 * space), m.MeasureWidth("ab  ", font, 20f), 2);

        const string sentence = "Collect coins and keys";
        // Four words, so three spaces. The half pixel below allows for small differences between
        // words shaped apart and together.
        var pieces = sentence.Split(' ').Sum(w => m.MeasureWidth(w, font, 20f)) + (3 * space);
        var shaped = ui.Shaper.Layout(sentence, font, new TextLayoutOptions(20f)).Width;
        Assert.InRange(pieces, shaped - 0.5f, shaped + 0.5f);
    }

    [Fact]
    public void WidthsComeFromTheCacheForAnySpanAndTheCacheStaysBounded()
    {
        using var ui = new UiTestLabels(fonts.Library);
        var m = new RaylibTextMeasurer(ui.Shaper, capacity: 16);
        var first = m.MeasureWidth("coins", UiTestLabels.Bold, 20f);
        var shaped = m.ShapeCount;
        // A slice of a longer string must hit the entry made for "coins", so keys have to match by
        // characters, not by string object.
        var again = m.MeasureWidth("coins and keys".AsSpan(0, 5), UiTestLabels.Bold, 20f);
        Assert.Equal(first, again);
        Assert.Equal(shaped, m.ShapeCount);
        Assert.Equal(0f, m.MeasureWidth("coins", UiTestLabels.Bold, 0f));

        // A hundred different words and sizes pass through a cache of 16. Afterwards "coins" must
        // measure the same, whether still cached or shaped again.
        for (var i = 0; i < 100; i++)
        {
            m.MeasureWidth($"word{i}", UiTestLabels.Bold, 20f + (i * 0.25f));
            Assert.InRange(m.CachedCount, 1, m.Capacity);
        }

        Assert.Equal(first, m.MeasureWidth("coins", UiTestLabels.Bold, 20f));
    }

    [Fact]
    public void TextsTooLongForTheCharacterStoreStartItOverAndStillMeasureRight()
    {
        using var ui = new UiTestLabels(fonts.Library);
        var cached = new RaylibTextMeasurer(ui.Shaper, capacity: 16);
        // Lengths run from 700 to 711, with a different letter for each text.
        var texts = Enumerable.Range(0, 12).Select(i => new string((char)('a' + i), 700 + i)).ToArray();

        // Each text fills a sixth of the store: it starts over, and keys made before must not read the new characters.
        foreach (var text in texts.Concat(texts.Reverse()))
        {
            // A new measurer has nothing cached, so it gives the true width; the two calls after
            // it cover a measurement and its immediate repeat.
            var fresh = new RaylibTextMeasurer(ui.Shaper).MeasureWidth(text, UiTestLabels.Bold, 12f);
            Assert.Equal(fresh, cached.MeasureWidth(text, UiTestLabels.Bold, 12f));
            Assert.Equal(fresh, cached.MeasureWidth(text, UiTestLabels.Bold, 12f));
        }

        // The character store is the limit here, not the capacity of 16: at most six such texts
        // fit at once.
        Assert.InRange(cached.CachedCount, 1, 6);
    }

    [Theory]
    [InlineData("Collect coins and keys and run as far as you can!")]
    [InlineData("اجمع العملات والمفاتيح واركض أبعد ما يمكنك!")]
    [InlineData("コインと鍵を集めて、できるだけ遠くまで走ろう！")]
    public void LabelLinesBrokenWithItFitTheirBoxOnceShaped(string text)
    {
        using var ui = new UiTestLabels(fonts.Library);
        var label = ui.Label(text, new Vector2(180f, 200f));
        var layout = label.GetLayout();

        Assert.True(layout.Lines.Count > 1, "the text wraps");
        foreach (var line in layout.Lines)
        {
            // Shapes the finished line in one piece, as the break was chosen from measured widths
            // and could otherwise be off from the real one.
            var shaped = ui.Shaper.Layout(line.Text, UiTestLabels.Bold, new TextLayoutOptions(layout.FontSize)).Width;
            Assert.True(shaped <= layout.Box.Width + 0.5f, $"'{line.Text}' is {shaped} px wide in a {layout.Box.Width} px box");
            Assert.InRange(shaped, line.Width - 1f, line.Width + 1f);
        }
    }
}
