using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.UI;

/// <summary>
/// Text in a rectangle. <see cref="FontSize"/> is in reference units; the drawn size follows the canvas and
/// transform scales. With <see cref="RichText"/> the text's colour markup (see <see cref="UI.RichText"/>) splits it
/// into <see cref="Runs"/>. <see cref="GetLayout()"/> gives the lines the renderer draws, measured by the world's
/// <see cref="UiSystem.TextMeasurer"/>; <see cref="GetCornerColors"/> the colours vertex effects (a
/// <see cref="Gradient"/>) give the text's corners.
/// </summary>
/// <remarks>
/// A text that changes often (a score) is better given as characters (<see cref="SetText(ReadOnlySpan{char})"/>,
/// <see cref="SetNumber"/>): they go into a buffer the label keeps, and laying out, measuring and drawing read the
/// buffer, so no string is made unless someone reads <see cref="Text"/>.
/// </remarks>
public sealed class Label : UiGraphic
{
    private readonly List<TextRun> runs = [];

    // The text: the string last set, or the label's own buffer after SetText; text is its string once made.
    private ReadOnlyMemory<char> textChars = ReadOnlyMemory<char>.Empty;
    private string? text = string.Empty;
    private char[] owned = [];

    // The text without markup: the source itself, or the parse's buffer when the text has markup.
    private char[] plain = [];
    private ReadOnlyMemory<char> plainChars = ReadOnlyMemory<char>.Empty;
    private string? plainText = string.Empty;
    private Font? font;
    private int fontSize = 14;
    private TextAlignment alignment = TextAlignment.UpperLeft;
    private bool wrap = true;
    private bool richText = true;
    private float lineSpacing = 1f;
    private bool runsDirty = true;
    private int version;
    private readonly List<TextRun> tinted = [];
    private readonly LabelLayout layout = new();
    private LabelLayout? measureLayout;
    private bool laidOut;
    private (int Version, ITextMeasurer? Measurer, float FontPixels, RectangleF Box, Color Tint) cachedKey;

    /// <summary>The text, markup included (made from the label's characters when they were set as such).</summary>
    public string Text
    {
        get => text ??= StringOf(textChars);
        set
        {
            value ??= string.Empty;
            if (!value.AsSpan().SequenceEqual(textChars.Span))
            {
                textChars = value.AsMemory();
                TextChanged();
            }

            text = value;
        }
    }

    /// <summary>The text's characters, without making a string.</summary>
    public ReadOnlySpan<char> Chars => textChars.Span;

    /// <summary>Sets the text from characters, copied into a buffer the label keeps; the same characters change nothing.</summary>
    public void SetText(ReadOnlySpan<char> chars)
    {
        if (chars.SequenceEqual(textChars.Span))
        {
            return;
        }

        if (owned.Length < chars.Length)
        {
            owned = new char[System.Math.Max(chars.Length, System.Math.Max(16, owned.Length * 2))];
        }

        chars.CopyTo(owned);
        textChars = owned.AsMemory(0, chars.Length);
        text = null;
        TextChanged();
    }

    /// <summary>
    /// Sets the text to <paramref name="value"/> formatted with <paramref name="format"/> (as its ToString would,
    /// invariant digits unless <paramref name="provider"/> says otherwise), without making a string.
    /// </summary>
    public void SetNumber<T>(T value, ReadOnlySpan<char> format = default, IFormatProvider? provider = null)
        where T : ISpanFormattable
    {
        provider ??= CultureInfo.InvariantCulture;
        Span<char> chars = stackalloc char[64];
        if (value.TryFormat(chars, out var written, format, provider))
        {
            SetText(chars[..written]);
        }
        else
        {
            SetText(value.ToString(format.ToString(), provider)); // longer than any number: a custom format
        }
    }

    public Font? Font
    {
        get => font;
        set => Set(ref font, value, runsToo: false);
    }

    public int FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, System.Math.Max(0, value), runsToo: false);
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set => Set(ref alignment, value, runsToo: false);
    }

    /// <summary>Break lines to the rectangle's width (otherwise only at "\n").</summary>
    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value, runsToo: false);
    }

    public bool RichText
    {
        get => richText;
        set => Set(ref richText, value, runsToo: true);
    }

    /// <summary>Line distance as a multiple of the font's line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value, runsToo: false);
    }

    public override Color Color
    {
        get => base.Color;
        set
        {
            if (base.Color != value)
            {
                base.Color = value;
                runsDirty = true;
                version++;
            }
        }
    }

    /// <summary>The text split by colour markup (one run in the label's colour without markup).</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (runsDirty)
            {
                var chars = textChars.Span;
                runs.Clear();
                plainChars = textChars;
                if (richText && chars.Contains('<'))
                {
                    if (plain.Length < chars.Length)
                    {
                        plain = new char[System.Math.Max(chars.Length, plain.Length * 2)];
                    }

                    plainChars = plain.AsMemory(0, UI.RichText.Parse(chars, Color, plain, runs));
                }
                else if (chars.Length > 0)
                {
                    runs.Add(new TextRun(textChars, Color));
                }

                plainText = null;
                runsDirty = false;
            }

            return runs;
        }
    }

    /// <summary>The text without markup.</summary>
    public string PlainText
    {
        get
        {
            _ = Runs;
            return plainText ??= plainChars.Equals(textChars) ? Text : StringOf(plainChars);
        }
    }

    /// <summary>The text without markup, without making a string.</summary>
    public ReadOnlySpan<char> PlainChars
    {
        get
        {
            _ = Runs;
            return plainChars.Span;
        }
    }

    /// <summary>Width of the widest line without wrapping, in reference units.</summary>
    public float PreferredWidth => LayoutAt(1f, default, wrapLines: false).MaxLineWidth;

    /// <summary>Height of the text wrapped at the current width, in reference units.</summary>
    public float PreferredHeight
    {
        get
        {
            var r = Space.LocalRect;
            return LayoutAt(1f, new RectangleF(0f, 0f, r.Width, 0f), wrap).TotalHeight;
        }
    }

    /// <summary>Lines placed in the label's current screen rectangle.</summary>
    public LabelLayout GetLayout() => GetLayout(Space);

    /// <summary>
    /// Lines placed for a space the caller already resolved (the draw list's). Always the label's one layout, filled
    /// again when the label changed (its <see cref="LabelLayout.Version"/> grows).
    /// </summary>
    public LabelLayout GetLayout(in UiSpace space)
    {
        var box = space.ScreenRect;
        var fontPixels = fontSize * space.PixelsPerUnit;
        var measurer = World.Ui.TextMeasurer;
        var key = (version, measurer, fontPixels, box, StateTint);
        if (!laidOut || cachedKey != key)
        {
            TextLayouter.Layout(TintedRuns(), PlainMemory(), measurer, font, fontPixels, box, alignment, wrap, lineSpacing, layout);
            cachedKey = key;
            laidOut = true;
        }

        return layout;
    }

    /// <summary>Corner colours of the text bounds after the enabled vertex effects, or null when there are none.</summary>
    public CornerColors? GetCornerColors(RectangleF bounds)
    {
        Span<UiVertex> corners =
        [
            new(new Vector2(bounds.X, bounds.Y), DrawColor),
            new(new Vector2(bounds.X, bounds.Top), DrawColor),
            new(new Vector2(bounds.Right, bounds.Top), DrawColor),
            new(new Vector2(bounds.Right, bounds.Y), DrawColor),
        ];
        if (!ApplyVertexEffects(corners, bounds))
        {
            return null;
        }

        return new CornerColors(corners[0].Color, corners[1].Color, corners[2].Color, corners[3].Color);
    }

    /// <summary>Runs the enabled vertex effects of this object over <paramref name="vertices"/>; false when there are none.</summary>
    public bool ApplyVertexEffects(Span<UiVertex> vertices, RectangleF bounds)
    {
        var any = false;
        var components = GameObject.Components;
        for (var ci = 0; ci < components.Count; ci++)
        {
            var c = components[ci];
            if (c is IVertexEffect effect && c.Enabled && !c.IsRemoved)
            {
                effect.ModifyVertices(vertices, bounds);
                any = true;
            }
        }

        return any;
    }

    // Sizes for layout groups: laid out into a second layout of the label's own, so asking allocates nothing once warm.
    private LabelLayout LayoutAt(float fontScale, RectangleF box, bool wrapLines)
    {
        measureLayout ??= new LabelLayout();
        TextLayouter.Layout(Runs, PlainMemory(), World.Ui.TextMeasurer, font, fontSize * fontScale, box, alignment, wrapLines, lineSpacing, measureLayout);
        return measureLayout;
    }

    private ReadOnlyMemory<char> PlainMemory()
    {
        _ = Runs;
        return plainChars;
    }

    private IReadOnlyList<TextRun> TintedRuns()
    {
        var source = Runs;
        if (StateTint == Color.White)
        {
            return source;
        }

        tinted.Clear();
        foreach (var r in source)
        {
            tinted.Add(r with { Color = r.Color * StateTint });
        }

        return tinted;
    }

    private void TextChanged()
    {
        version++;
        runsDirty = true;
    }

    // The string a memory covers whole, else a new one of its characters.
    private static string StringOf(ReadOnlyMemory<char> chars) =>
        MemoryMarshal.TryGetString(chars, out var whole, out var start, out var length) && start == 0 && length == whole.Length
            ? whole
            : chars.ToString();

    private void Set<T>(ref T field, T value, bool runsToo)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        version++;
        runsDirty |= runsToo;
    }

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var s = (Label)source;
        text = s.Text;
        textChars = text.AsMemory();
        font = s.font;
        fontSize = s.fontSize;
        alignment = s.alignment;
        wrap = s.wrap;
        richText = s.richText;
        lineSpacing = s.lineSpacing;
        runsDirty = true;
        version++;
    }
}
