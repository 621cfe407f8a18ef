/*
 * Lays out the sample texts once, in the constructor, and draws them over a plain background on
 * demand. Each layout passes through Add, which gives it a place at the running y and stores it in
 * the list that Draw walks, so the order of the constructor's calls is the order down the screen.
 * The shaper is needed only during construction; Draw needs just an atlas and changes nothing in
 * the scene.
 */
using System.Numerics;
using System.Text;
using Zarnell.Engine.Raylib.Text;
using Font = Zarnell.Engine.Rendering.Font;
using RL = Raylib_cs.Raylib;

namespace Zarnell.Engine.Raylib.Tests.Screens;

/// <summary>
/// The text-shaping screen: an Arabic sentence right-aligned in its box with its first word in orange, one
/// Arabic word joined and the same letters kept apart by zero-width non-joiners, a Vietnamese line composed
/// and decomposed, and a Japanese, Korean and Chinese line, each with the game's font names.
/// </summary>
internal sealed class TextShapingScene
{
    public const int Width = 480;
    public const int Height = 400;
    public const int Margin = 20;
    public const int BoxWidth = Width - (2 * Margin);
    public const string JoinedWord = "يمكنك";
    public const string Vietnamese = "Thu thập đồng xu và chạy xa nhất có thể!";

    public static readonly Color Background = Color.FromBytes(22, 26, 36);
    public static readonly Color FirstWordColor = Color.FromHex("#FFA500");

    private readonly List<PlacedText> all = [];
    /// <summary>
    /// Top of the next text, in pixels down from the window's top; Add alone moves it.
    /// </summary>
    private float y = 16;

    public TextShapingScene(TextShaper shaper)
    {
        Sentence = Add(shaper.Layout(
            [new TextSpan("اجمع ", FirstWordColor), new TextSpan("العملات والمفاتيح واركض أبعد ما يمكنك!", Color.White)],
            new Font("UI-Arabic-Regular", "ar"),
            new TextLayoutOptions(22, BoxWidth, TextAlignment.Right)));

        var arabicLarge = new Font("UI-Arabic-Bold", "ar");
        // Does not advance y, so the next layout lands on the same row in the right half; the
        // order of these two calls matters.
        Joined = Add(shaper.Layout(JoinedWord, arabicLarge, new TextLayoutOptions(44), Color.White), Margin, advance: false);
        // The five letters get four separators between them, one per pair.
        Isolated = Add(shaper.Layout(string.Join('\u200C', JoinedWord.ToCharArray()), arabicLarge, new TextLayoutOptions(44), Color.White), Width / 2f);

        var latin = new Font("UI-Latin-Regular", "vi");
        VietnameseComposed = Add(shaper.Layout(Vietnamese.Normalize(NormalizationForm.FormC), latin, new TextLayoutOptions(22), Color.White));
        VietnameseDecomposed = Add(shaper.Layout(Vietnamese.Normalize(NormalizationForm.FormD), latin, new TextLayoutOptions(22), Color.White));

        Add(shaper.Layout("コインを集めて、遠くまで走ろう！", new Font("UI-CJK-ja-Regular", "ja"), new TextLayoutOptions(24), Color.White));
        Add(shaper.Layout("동전을 모으고 멀리 달리세요!", new Font("UI-CJK-ko-Regular", "ko"), new TextLayoutOptions(24), Color.White));
        Add(shaper.Layout("收集金币，尽可能跑得更远！", new Font("UI-CJK-zh-Bold", "zh-Hans"), new TextLayoutOptions(24), Color.White));
    }

    public PlacedText Sentence { get; }

    public PlacedText Joined { get; }

    public PlacedText Isolated { get; }

    public PlacedText VietnameseComposed { get; }

    public PlacedText VietnameseDecomposed { get; }

    public IReadOnlyList<PlacedText> All => all;

    public void Draw(GlyphAtlas atlas, int width, int height)
    {
        var (r, g, b, a) = Background.ToBytes();
        RL.DrawRectangle(0, 0, width, height, new Raylib_cs.Color(r, g, b, a));
        foreach (var text in all)
        {
            atlas.Draw(text.Layout, text.At);
        }
    }

    private PlacedText Add(TextLayout layout, float x = Margin, bool advance = true)
    {
        var placed = new PlacedText(layout, new Vector2(x, y));
        all.Add(placed);
        if (advance)
        {
            // A whole-pixel top gives equal layouts the same pixel grid, which a pixel-by-pixel
            // comparison relies on. With y 16 and a height of 27.4, the next top is 51.
            y = MathF.Round(y + layout.Height + 8);
        }

        return placed;
    }
}
