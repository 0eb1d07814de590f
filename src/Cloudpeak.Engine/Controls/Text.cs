using System.Numerics;
using Cloudpeak.Engine.Resources;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Engine.Typography;

namespace Cloudpeak.Engine.Controls;

/// <summary>
/// A text label: font size in design units, colour, alignment in its rectangle, wrapping at the
/// rectangle's width, and colour tags when <see cref="RichText"/> is on. Lines are laid out
/// through <see cref="EngineResources.TextMeasurer"/> and cached until something they depend on changes.
/// </summary>
public class Text : Node
{
    private string content = string.Empty;
    private float fontSize = 28f;
    private bool wrap = true;
    private bool richText = true;
    private float lineSpacing = 1f;
    private float? minFontSize;
    private float? drawnFontSize;
    private TextLayout? layout;
    private ITextMeasurer? layoutMeasurer;
    private float? preferredWidth;
    private ITextMeasurer? preferredMeasurer;
    private List<TextSpan>? spans;

    // Laid-out lines are rebuilt in place, so a text that changes makes no garbage: the lines shown
    // last stay as they are while the next ones are laid out into the spare, then the two swap.
    private TextLayout? spareLayout;
    private bool layoutStale = true;
    private TextLayout? scratchLayout;
    private readonly List<TextSpan> plainSpans = new(1);

    // The box the cached lines were laid out in, and whether the rectangle may have changed since:
    // a text that only moves keeps its lines.
    private Vector2 laidOutBox = new(-1f, -1f);
    private bool boxMayHaveChanged;

    public Text(string name = "Text")
        : base(name)
    {
    }

    /// <summary>The text as written, tags included.</summary>
    public string Content
    {
        get => content;
        set
        {
            value ??= string.Empty;
            if (content != value)
            {
                content = value;
                spans = null;
                ForgetLayout();
            }
        }
    }

    /// <summary>
    /// Sets <see cref="Content"/> from characters, making a string only when they differ from the
    /// text already shown: a label re-set every second to what it already says allocates nothing.
    /// </summary>
    public void SetContent(ReadOnlySpan<char> value)
    {
        if (!value.SequenceEqual(content))
        {
            Content = value.ToString();
        }
    }

    /// <summary>The size the text is drawn at, or at most when it shrinks to fit (<see cref="MinFontSize"/>).</summary>
    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, value);
    }

    /// <summary>
    /// When set, text too large for its rectangle is drawn smaller, a whole unit at a time, down to
    /// this size: too wide on one line, or too tall once wrapped. Null keeps <see cref="FontSize"/>.
    /// </summary>
    public float? MinFontSize
    {
        get => minFontSize;
        set => Set(ref minFontSize, value);
    }

    /// <summary>The size the text is laid out and drawn at: <see cref="FontSize"/>, or less when it shrinks to fit.</summary>
    public float DrawnFontSize
    {
        get
        {
            ForgetLayoutIfResized();
            if (drawnFontSize == null)
            {
                laidOutBox = Rect.Size;
                drawnFontSize = FitFontSize();
            }

            return drawnFontSize.Value;
        }
    }

    /// <summary>Colour of text outside colour tags.</summary>
    public Color Color { get; set; } = Color.White;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>A ring of this colour around every glyph, for text over busy art; null draws none.</summary>
    public Color? OutlineColor { get; set; }

    /// <summary>How far the outline reaches, in design units.</summary>
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>A copy of the text in this colour behind it, offset by <see cref="ShadowOffset"/>; null draws none.</summary>
    public Color? ShadowColor { get; set; }

    /// <summary>The shadow's offset in design units (y up: (2, -2) is down and to the right).</summary>
    public Vector2 ShadowOffset { get; set; } = new(2f, -2f);

    /// <summary>Break lines at the rectangle's width; when off, lines run on past it.</summary>
    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    public bool RichText
    {
        get => richText;
        set
        {
            if (richText != value)
            {
                richText = value;
                spans = null;
                ForgetLayout();
            }
        }
    }

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    /// <summary>The text a player reads, without tags.</summary>
    public string PlainText => string.Concat(Spans.Select(s => s.Text));

    /// <summary>The text split into colour runs.</summary>
    public IReadOnlyList<TextSpan> Spans => spans ??= ParseSpans();

    /// <summary>The width the text needs on lines broken only at newlines.</summary>
    public float PreferredWidth
    {
        get
        {
            // Size fitters ask every frame; the answer changes only with the text and its font.
            var measurer = EngineResources.TextMeasurer;
            if (preferredWidth == null || preferredMeasurer != measurer)
            {
                scratchLayout = TextLayout.Build(Spans, fontSize, null, lineSpacing, measurer, scratchLayout);
                preferredWidth = scratchLayout.Width;
                preferredMeasurer = measurer;
            }

            return preferredWidth.Value;
        }
    }

    /// <summary>The height the text needs, wrapped at the current width when wrapping is on.</summary>
    public float PreferredHeight => Layout.Height;

    /// <summary>The lines as they are drawn in the current rectangle.</summary>
    public TextLayout Layout
    {
        get
        {
            ForgetLayoutIfResized();
            var measurer = EngineResources.TextMeasurer;
            if (layout == null || layoutStale || layoutMeasurer != measurer)
            {
                if (layoutMeasurer != measurer)
                {
                    drawnFontSize = null;
                }

                var next = TextLayout.Build(Spans, DrawnFontSize, WrapWidth, lineSpacing, measurer, spareLayout);
                spareLayout = layout;
                layout = next;
                layoutStale = false;
                layoutMeasurer = measurer;
                laidOutBox = Rect.Size;
            }

            return layout;
        }
    }

    /// <summary>The top-left corner of line <paramref name="index"/> in the node's own (y-up) space.</summary>
    public Vector2 LineOrigin(int index)
    {
        var r = Rect;
        var l = Layout;
        var line = l.Lines[index];
        var (h, v) = AlignmentFactors(Alignment);
        var x = r.X + ((r.Width - line.Width) * h);
        var top = r.YMax - ((r.Height - l.Height) * v);
        return new Vector2(x, top - (index * l.LineHeight));
    }

    /// <summary>Horizontal (0 left .. 1 right) and vertical (0 top .. 1 bottom) placement.</summary>
    public static (float Horizontal, float Vertical) AlignmentFactors(TextAnchor anchor)
    {
        var index = (int)anchor;
        return ((index % 3) / 2f, (index / 3) / 2f);
    }

    protected override void OnLayoutChanged() => boxMayHaveChanged = true;

    private void ForgetLayoutIfResized()
    {
        if (!boxMayHaveChanged)
        {
            return;
        }

        boxMayHaveChanged = false;
        var box = Rect.Size;
        if (box != laidOutBox)
        {
            laidOutBox = box;
            layoutStale = true;
            drawnFontSize = null;
        }
    }

    private float? WrapWidth => wrap ? MathF.Max(0f, Rect.Width) : null;

    private List<TextSpan> ParseSpans()
    {
        if (richText && content.Contains('<'))
        {
            return Typography.RichText.Parse(content);
        }

        // Untagged text is one span of the content itself, in a list kept for the purpose.
        plainSpans.Clear();
        if (content.Length > 0)
        {
            plainSpans.Add(new TextSpan(content, null));
        }

        return plainSpans;
    }


    private float FitFontSize()
    {
        if (minFontSize is not { } min || min >= fontSize)
        {
            return fontSize;
        }

        // A hair of slack, so a text measured exactly as wide as its box counts as fitting.
        const float slack = 0.01f;
        var box = Rect.Size;
        var measurer = EngineResources.TextMeasurer;
        var size = fontSize;
        while (size > min)
        {
            var trial = scratchLayout = TextLayout.Build(Spans, size, WrapWidth, lineSpacing, measurer, scratchLayout);
            var fits = trial.Width <= box.X + slack && (!wrap || trial.Height <= box.Y + slack);
            if (fits)
            {
                break;
            }

            size = MathF.Max(min, size - 1f);
        }

        return size;
    }

    private void ForgetLayout()
    {
        layoutStale = true;
        drawnFontSize = null;
        preferredWidth = null;
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            ForgetLayout();
        }
    }
}
