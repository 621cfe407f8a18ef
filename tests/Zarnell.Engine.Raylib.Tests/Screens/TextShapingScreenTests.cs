/*
 * Draws the text-shaping scene in a window and judges the resulting picture by where its ink lies.
 * Layout facts are checked first, then one shot is captured and reused for the Arabic order, the
 * joining, the Vietnamese marks and the stored reference. The colour predicates decide what counts
 * as ink, and the placed texts of the scene say which rows and columns to search.
 */
using Xunit.Abstractions;
using Zarnell.Engine.Raylib.Text;
using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.Raylib.Tests.Screens;

public class TextShapingScreenTests(ITestOutputHelper output)
{
    /// <summary>
    /// The background's strongest channel is 36 / 255, about 0.14, so it stays well below the
    /// limit.
    /// </summary>
    private static bool IsInk(Color c) => System.Math.Max(c.R, System.Math.Max(c.G, c.B)) > 0.35f;

    /// <summary>
    /// Blue alone separates the white words from the orange one, whose blue is 0.
    /// </summary>
    private static bool IsWhiteInk(Color c) => c.B > 0.35f;

    /// <summary>
    /// Pale edge pixels of the orange word can fail the red limit; none can also count as white
    /// ink, since the two blue ranges do not meet.
    /// </summary>
    private static bool IsFirstWordInk(Color c) => c.R > 0.5f && c.B < 0.25f;

    [SkippableFact]
    public void ArabicIsJoinedAndRightToLeftAndEveryScriptMatchesItsReference()
    {
        using var library = FontLibrary.LoadBundled();
        using var shaper = new TextShaper(library);
        var scene = new TextShapingScene(shaper);
        // A missing glyph fails here, before a window is opened, instead of as a puzzling pixel
        // difference.
        Assert.All(scene.All, t => Assert.Equal(0, t.Layout.MissingGlyphCount));
        Assert.All(scene.All, t => Assert.True(t.Right <= TextShapingScene.Width, $"\"{t.Layout.Text}\" runs off the window"));
        Assert.Single(scene.Sentence.Layout.Lines);

        var shot = OverlayCapture.Capture(TextShapingScene.Width, TextShapingScene.Height, window =>
        {
            var atlas = new GlyphAtlas(library);
            window.Overlays.Add((w, h) => scene.Draw(atlas, w, h));
            return atlas;
        });

        // Right-to-left, right-aligned: the first word read is the rightmost ink and ends at the box's right edge.
        var sentence = scene.Sentence;
        // Both searches cover the same rows over the full window width; only the colour tells the
        // words apart.
        var firstWord = InkColumns.Of(shot, 0, sentence.Top, TextShapingScene.Width, sentence.Height, IsFirstWordInk);
        var rest = InkColumns.Of(shot, 0, sentence.Top, TextShapingScene.Width, sentence.Height, IsWhiteInk);
        // 20 + 440 = 460, so the first word's last ink column must lie in 454..462.
        var boxRight = TextShapingScene.Margin + TextShapingScene.BoxWidth;
        output.WriteLine($"first word ink {firstWord.First}..{firstWord.Last}, rest {rest.First}..{rest.Last}, box right {boxRight}");
        Assert.True(firstWord.HasInk && rest.HasInk, "the sentence left no ink");
        Assert.True(firstWord.First > rest.Last, $"the first word ({firstWord.First}..{firstWord.Last}) must be right of the rest ({rest.First}..{rest.Last})");
        Assert.InRange(firstWord.Last, boxRight - 6, boxRight + 2);
        Assert.True(rest.First > TextShapingScene.Margin + 10, $"a short right-aligned line leaves the left of its box empty; ink starts at {rest.First}");

        // Joined letters leave an unbroken stroke; the same letters kept apart leave a gap between each pair.
        var joined = Columns(shot, scene.Joined);
        var isolated = Columns(shot, scene.Isolated);
        output.WriteLine($"gaps: joined {joined.Gaps}, isolated {isolated.Gaps}; width joined {joined.Last - joined.First}, isolated {isolated.Last - isolated.First}");
        Assert.True(joined.Gaps <= 1, $"the joined word breaks {joined.Gaps} times");
        // Five letters have four gaps; the limit of 3 lets one neighbouring pair overlap in its
        // columns.
        Assert.True(isolated.Gaps >= TextShapingScene.JoinedWord.Length - 2, $"the isolated letters break only {isolated.Gaps} times");
        Assert.True(isolated.Last - isolated.First > joined.Last - joined.First, "isolated forms are wider than the joined word");

        // Decomposed Vietnamese marks stack exactly like the precomposed letters.
        var lineWidth = System.Math.Max(scene.VietnameseComposed.Right, scene.VietnameseDecomposed.Right) - TextShapingScene.Margin;
        // Both crops share one width, that of the longer line, so ink running past the shorter one
        // is compared too.
        var composed = Crop(shot, scene.VietnameseComposed, lineWidth);
        var decomposed = Crop(shot, scene.VietnameseDecomposed, lineWidth);
        var marks = new PictureComparison(channelTolerance: 24, maxDifferingShare: 0).Compare(decomposed, composed);
        Assert.True(marks.DifferingPixels == 0, $"decomposed against composed Vietnamese: {marks}");
        // Two blank crops would compare as equal, so the line must also show real ink.
        Assert.True(Columns(shot, scene.VietnameseComposed).InkedCount > scene.VietnameseComposed.Layout.Width / 2, "the Vietnamese line left little ink");

        var reference = new PictureComparison().AssertMatchesReference(shot, "text-shaping.png");
        output.WriteLine($"against the reference: {reference}");
    }

    /// <summary>
    /// Searches 6 pixels beyond the text on both sides, hence the 12, to include ink that overhangs
    /// the layout's box.
    /// </summary>
    private static InkColumns Columns(Picture shot, PlacedText text) =>
        InkColumns.Of(shot, text.Left - 6, text.Top, text.Right - text.Left + 12, text.Height, IsInk);

    /// <summary>The text's box from the window (top-left, y down) as a picture.</summary>
    private static Picture Crop(Picture shot, PlacedText text, int width) =>
        shot.Crop(text.Left, shot.Height - text.Top - text.Height, width, text.Height);
}
