/*
 * Captures the HUD scene at each window size and checks the shot part by part, then as a whole
 * against a reference picture. The theory hands one shot to the private checks, which take
 * expected places from the scene's ScreenRects and look for the drawn pixels with UiInk. Screen y
 * grows upward, so Top is the larger y. Tolerances multiplied by scale are in layout units, bare
 * ones in pixels. The part checks run before the reference comparison, so a misplaced part fails
 * with a message that names it.
 */
using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Raylib.Tests.Screens;

/// <summary>The HUD screen drawn in a real window at the default and the doubled window size.</summary>
public class UiLayoutScreenTests
{
    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void HudDrawsEveryPartInPlaceAtBothSizesAndMatchesItsReference(int width, int height)
    {
        var hud = new UiHudScene();
        var name = $"ui-layout-{width}x{height}.png";
        var shot = ScreenTest.Capture(hud.World, width, height, savePath: UiPictureCheck.OutputPath(name));
        // Pixels per layout unit, for a layout 480 units wide: 540 gives 1.125 and 1080 gives
        // 2.25.
        var scale = width / 480f;

        FillBarEndsAtSixtyPercent(hud, shot, scale);
        RingCoversSixtyPercentClockwiseFromTheTop(hud, shot);
        ListRowsStayInsideTheViewport(hud, shot);
        TopBarTextInkStaysInItsLabels(hud, shot, scale);
        ArabicTextIsRightAlignedOnTwoLines(hud, shot, scale);
        GradientLabelIsLighterAtTheTop(hud, shot);
        CaretStandsAfterTheTypedText(hud, shot, scale);
        PicturesKeepTheirOrientationAndRegion(hud, shot);
        DisabledButtonShowsItsTint(hud, shot);
        Assert.Same(HeadlessTextMeasurer.Instance, hud.World.Ui.TextMeasurer); // the window's fonts left with it

        UiPictureCheck.MatchesReference(shot, name);
    }

    /// <summary>
    /// Looks for the fill colour in a thin strip through the middle of the bar. The strip sticks
    /// out 4 pixels at either end, so a fill that spills over the bar is noticed. At width 540 the
    /// bar is 450 pixels wide and the fill must end 270 pixels from its left, give or take 1.5.
    /// </summary>
    private static void FillBarEndsAtSixtyPercent(UiHudScene hud, Picture shot, float scale)
    {
        var bar = hud.ProgressFill.ScreenRect;
        Assert.Equal(400f * scale, bar.Width, 2);
        var middleRow = new RectangleF(bar.X - 4f, bar.Y + (bar.Height / 2f), bar.Width + 8f, 1f);
        var (green, _) = UiInk.Find(shot, middleRow, c => UiInk.Near(c, UiHudScene.FillColor));
        Assert.InRange(green.X, bar.X - 1f, bar.X + 1f);
        Assert.InRange(green.Right, bar.X + (0.6f * bar.Width) - 1.5f, bar.X + (0.6f * bar.Width) + 1.5f);
    }

    private static void RingCoversSixtyPercentClockwiseFromTheTop(UiHudScene hud, Picture shot)
    {
        var ring = hud.Ring.ScreenRect;
        var centre = new Vector2(ring.X + (ring.Width / 2f), ring.Y + (ring.Height / 2f));
        var radius = ring.Width * 0.43f; // the middle of the ring's band (0.36 to 0.5 of its size)
        // Sixty percent of the circle is 216 degrees, so 205 and 227 lie 11 degrees either side of
        // the fill's end, clear of blended pixels there.
        foreach (var (degrees, filled) in new[] { (10f, true), (90f, true), (180f, true), (205f, true), (227f, false), (270f, false), (350f, false) })
        {
            // Sine goes to x and cosine to y, so 0 degrees points up and angles grow clockwise: 90
            // degrees gives (1, 0), the right-hand side.
            var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
            var p = centre + (new Vector2(sin, cos) * radius);
            var c = shot.GetPixel((int)p.X, (int)p.Y);
            var expected = filled ? UiHudScene.RingColor : UiHudScene.TrackColor;
            Assert.True(UiInk.Near(c, expected, 0.12f), $"{degrees}° clockwise from the top should be {(filled ? "filled" : "track")} {expected}, is {c}");
        }
    }

    private static void ListRowsStayInsideTheViewport(UiHudScene hud, Picture shot)
    {
        var viewport = hud.Scroll.ViewportScreenRect;
        var whole = new RectangleF(0, 0, shot.Width, shot.Height);
        bool IsRow(Color c) => UiInk.Near(c, UiHudScene.RowA, 0.06f) || UiInk.Near(c, UiHudScene.RowB, 0.06f);
        // Searches the whole shot, since a row drawn outside the viewport is just what must be
        // found. This needs the rest of the HUD to stay clear of colours within 0.06 of RowA and
        // RowB.
        var (rows, _) = UiInk.Find(shot, whole, IsRow);
        var allowed = UiInk.Inflate(viewport, 1f);
        Assert.True(rows.X >= allowed.X && rows.Right <= allowed.Right && rows.Y >= allowed.Y && rows.Top <= allowed.Top,
            $"row pixels span {rows}, outside the viewport {viewport}");

        // The first row is cut by the viewport's top edge, a later one by its bottom edge.
        var topStrip = new RectangleF(viewport.X, viewport.Top - 2f, viewport.Width, 2f);
        // Rows must touch both edges, or the bounds check above would also pass for a list too
        // short to need clipping.
        var bottomStrip = new RectangleF(viewport.X, viewport.Y, viewport.Width, 2f);
        Assert.True(UiInk.Find(shot, topStrip, c => UiInk.Near(c, UiHudScene.RowA, 0.06f)).Count > 0, "the first row reaches the viewport's top edge");
        Assert.True(UiInk.Find(shot, bottomStrip, IsRow).Count > 0, "a row reaches the viewport's bottom edge");
    }

    private static void TopBarTextInkStaysInItsLabels(UiHudScene hud, Picture shot, float scale)
    {
        var bar = hud.TopBar.ScreenRect;
        var coins = hud.CoinLabel.ScreenRect;
        var score = hud.ScoreLabel.ScreenRect;
        var inBar = UiInk.Find(shot, bar, UiInk.Bright).Count;
        var (coinInk, inCoins) = UiInk.Find(shot, UiInk.Inflate(coins, 1f), UiInk.Bright);
        var (scoreInk, inScore) = UiInk.Find(shot, UiInk.Inflate(score, 1f), UiInk.Bright);
        Assert.True(inCoins > 100 && inScore > 100, $"text drawn: {inCoins} coin pixels, {inScore} score pixels");
        // Compares counts to show that no bright pixel of the bar lies outside the two labels.
        // This relies on the inflated label rectangles not overlapping and on their bright pixels
        // lying within the bar.
        Assert.Equal(inBar, inCoins + inScore);

        // Left-aligned coins start at their rectangle's left, the right-aligned score ends at its right.
        Assert.InRange(coinInk.X - coins.X, 0f, 5f * scale);
        Assert.InRange(score.Right - scoreInk.Right, 0f, 5f * scale);

        // Seven digits: the two markup-grey leading zeros lie left of the white ones.
        static bool Grey(Color c) => UiInk.Near(c, Color.FromHex("#7F8AA3"), 0.06f);
        // Runs from the label's left edge to the first white pixel, so it holds the grey zeros
        // only.
        var beforeWhite = new RectangleF(score.X, score.Y, scoreInk.X - score.X, score.Height);
        // A pixel count grows with the area, hence scale squared: the threshold is about 127
        // pixels at scale 1.125 and 506 at 2.25.
        Assert.True(UiInk.Find(shot, beforeWhite, Grey).Count > 100 * scale * scale, "the leading zeros take the markup colour");
        Assert.True(UiInk.Find(shot, beforeWhite, UiInk.Bright).Count == 0, "nothing white before the grey zeros end");
    }

    private static void ArabicTextIsRightAlignedOnTwoLines(UiHudScene hud, Picture shot, float scale)
    {
        var rect = hud.ArabicLabel.ScreenRect;
        // The text field lies 4 units above, the list 15 below.
        var around = new RectangleF(rect.X - (20f * scale), rect.Y - (10f * scale), rect.Width + (40f * scale), rect.Height + (13f * scale));
        var (ink, count) = UiInk.Find(shot, around, UiInk.Bright);
        Assert.True(count > 200, "the Arabic sentence is drawn");
        Assert.True(ink.X >= rect.X - 1f && ink.Right <= rect.Right + 1f && ink.Y >= rect.Y - 1f && ink.Top <= rect.Top + 1f,
            $"Arabic ink {ink} inside its rectangle {rect}");
        Assert.InRange(rect.Right - ink.Right, 0f, 4f * scale);
        // More than one and a half lines of 24 units, 40.5 pixels at scale 1.125, means there is a
        // second line.
        Assert.True(ink.Height > 24f * scale * 1.5f, $"wrapped onto a second line: ink {ink.Height} px high");

        // Right-to-left: the second line holds the sentence's end and hangs from the right edge, short.
        var secondLine = new RectangleF(rect.X, ink.Y, rect.Width, 24f * scale);
        var (last, _) = UiInk.Find(shot, secondLine, UiInk.Bright);
        Assert.True(last.X > rect.X + (rect.Width / 2f), $"the short last line {last} sits at the right");
    }

    private static void GradientLabelIsLighterAtTheTop(UiHudScene hud, Picture shot)
    {
        var rect = hud.PlayLabel.ScreenRect;
        static bool Ink(Color c) => c.R > 0.85f && c.B < 0.75f; // the button behind is blue
        var (ink, count) = UiInk.Find(shot, rect, Ink);
        Assert.True(count > 200, "the label is drawn");
        // Compares the top and bottom quarters of the ink, not of the label's rectangle, so empty
        // margins play no part. Mean fails the test if a quarter has no matching pixel.
        var top = UiInk.Mean(shot, new RectangleF(ink.X, ink.Top - (ink.Height * 0.25f), ink.Width, ink.Height * 0.25f), Ink);
        var bottom = UiInk.Mean(shot, new RectangleF(ink.X, ink.Y, ink.Width, ink.Height * 0.25f), Ink);
        Assert.True(top.G > bottom.G + 0.15f, $"top {top} is yellower than bottom {bottom}");
    }

    private static void CaretStandsAfterTheTypedText(UiHudScene hud, Picture shot, float scale)
    {
        // "Mira" ends in a short letter; the caret is a bar taller than any letter, right at the text's end.
        var rect = UiInk.Inflate(hud.InputLabel.ScreenRect, -2f); // inside the field's edges
        static bool Dark(Color c) => c.R < 0.35f && c.G < 0.35f && c.B < 0.35f;
        var tall = 22f * scale; // capitals and dotted letters reach about 18 units, the caret 26
        // Ends as the rightmost column whose dark pixels span less than the caret's height; -1
        // means there was none.
        var lastShort = -1;
        var caretColumns = new List<int>();
        for (var x = (int)rect.X; x < (int)rect.Right; x++)
        {
            // Takes one pixel column at a time. The height runs from the lowest to the highest
            // dark pixel, gaps included, so the dot of an "i" counts towards its column.
            var (column, count) = UiInk.Find(shot, new RectangleF(x, rect.Y, 1f, rect.Height), Dark);
            if (count == 0)
            {
                continue;
            }

            if (column.Height >= tall)
            {
                caretColumns.Add(x);
            }
            else
            {
                lastShort = x;
            }
        }

        Assert.True(caretColumns.Count > 0, "a caret taller than the letters");
        Assert.True(lastShort > (int)rect.X, "text before the caret");
        // Measures from the first tall column to the last, so a stray tall column elsewhere in the
        // field fails too. The limit is 4 pixels at scale 1.125 and 7 at 2.25.
        Assert.InRange(caretColumns[^1] - caretColumns[0] + 1, 1, (int)MathF.Ceiling(3f * scale));
        // May be slightly negative, because a short dark column can also lie just past the caret's
        // first one.
        Assert.InRange(caretColumns[0] - lastShort, -2f * scale, 3f * scale);
        Assert.True(caretColumns[0] > rect.X + (40f * scale), "after the four letters, not at the start");
    }

    private static void PicturesKeepTheirOrientationAndRegion(UiHudScene hud, Picture shot)
    {
        var r = hud.Picture.ScreenRect;
        void Quadrant(float fx, float fy, Color expected)
        {
            var c = shot.GetPixel((int)(r.X + (fx * r.Width)), (int)(r.Y + (fy * r.Height)));
            Assert.True(UiInk.Near(c, expected, 0.06f), $"picture at ({fx}, {fy}) should be {expected}, is {c}");
        }

        // fy counts from the bottom, so 0.25 reads the lower half. Sampling the centre of each
        // quadrant exposes a picture that is flipped or turned.
        Quadrant(0.25f, 0.25f, UiHudScene.QuadrantBottomLeft);
        Quadrant(0.75f, 0.25f, UiHudScene.QuadrantBottomRight);
        Quadrant(0.25f, 0.75f, UiHudScene.QuadrantTopLeft);
        Quadrant(0.75f, 0.75f, UiHudScene.QuadrantTopRight);

        var sprite = UiInk.Inflate(hud.SheetSprite.ScreenRect, -2f);
        // The colour that must be absent gets the wide tolerance, so even a tinge of the sheet's
        // other part fails. The one that must be present gets a tight tolerance and has to cover
        // over 90 percent.
        Assert.Equal(0, UiInk.Find(shot, sprite, c => UiInk.Near(c, UiHudScene.SheetLeft, 0.2f)).Count);
        Assert.True(UiInk.Find(shot, sprite, c => UiInk.Near(c, UiHudScene.SheetRight, 0.06f)).Count > sprite.Width * sprite.Height * 0.9f,
            "the sprite shows only its region of the sheet");
    }

    private static void DisabledButtonShowsItsTint(UiHudScene hud, Picture shot)
    {
        var rect = hud.ShopButton.ScreenRect;
        var c = shot.GetPixel((int)(rect.X + (rect.Width * 0.08f)), (int)(rect.Y + (rect.Height * 0.5f)));
        // The tint, 200/255 in each channel, multiplies the button colour first; only the result
        // is mixed with the background.
        var tinted = UiHudScene.ButtonColor * new Color(0.78431374f, 0.78431374f, 0.78431374f);
        var expected = Color.Lerp(UiHudScene.Background, tinted, 0.5f); // half transparent over the background
        Assert.True(UiInk.Near(c, expected, 0.03f), $"disabled button {c}, expected {expected}");
    }
}
