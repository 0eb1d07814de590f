using System.Text;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Typography;

/// <summary>A stretch of one line in one colour, placed from the line's left edge.</summary>
public readonly record struct TextRun(string Text, Color? Color, float X, float Width);

/// <summary>One laid-out line.</summary>
public sealed record TextLine(IReadOnlyList<TextRun> Runs, float Width);

/// <summary>
/// Text broken into lines for a width: CJK breaks between any two characters (but keeps closing
/// punctuation off the start of a line), Latin words break at spaces and are split only when a
/// word alone is wider than the line.
/// </summary>
public sealed class TextLayout
{
    private TextLayout(IReadOnlyList<TextLine> lines, float lineHeight)
    {
        Lines = lines;
        LineHeight = lineHeight;
        var widest = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            widest = MathF.Max(widest, lines[i].Width);
        }

        Width = widest;
    }

    // Scratch of the layout in progress, kept per thread so that laying text out makes only the result.
    [ThreadStatic]
    private static List<Unit>? scratchUnits;

    [ThreadStatic]
    private static StringBuilder? scratchRun;

    public IReadOnlyList<TextLine> Lines { get; }

    public float LineHeight { get; }

    /// <summary>The widest line.</summary>
    public float Width { get; }

    public float Height => Lines.Count * LineHeight;

    /// <param name="maxWidth">The width to wrap at; null lays every line out unbroken.</param>
    public static TextLayout Build(IReadOnlyList<TextSpan> spans, float fontSize, float? maxWidth, float lineSpacing, ITextMeasurer measurer)
    {
        var units = scratchUnits ??= new List<Unit>();
        units.Clear();
        for (var s = 0; s < spans.Count; s++)
        {
            var span = spans[s];
            foreach (var rune in span.Text.EnumerateRunes())
            {
                if (rune.Value == '\r')
                {
                    continue;
                }

                var width = rune.Value == '\n' ? 0f : measurer.MeasureRune(rune, fontSize);
                units.Add(new Unit(rune, span.Color, width));
            }
        }

        var lines = new List<TextLine>();
        var start = 0;
        while (units.Count > 0)
        {
            var end = FindLineEnd(units, start, maxWidth, out var next, out var atNewline);
            lines.Add(MakeLine(units, start, end));
            if (!atNewline && next >= units.Count)
            {
                break;
            }

            start = next;
        }

        units.Clear();
        return new TextLayout(lines, measurer.LineHeight(fontSize) * lineSpacing);
    }

    /// <summary>
    /// Finds where the line starting at <paramref name="start"/> ends (exclusive) and where the next
    /// one starts (after a newline or the spaces the break swallowed).
    /// </summary>
    private static int FindLineEnd(List<Unit> units, int start, float? maxWidth, out int next, out bool atNewline)
    {
        atNewline = false;
        var width = 0f;
        var lastBreak = -1;
        for (var i = start; i < units.Count; i++)
        {
            var unit = units[i];
            if (unit.Rune.Value == '\n')
            {
                next = i + 1;
                atNewline = true;
                return i;
            }

            if (i > start && CharClass.CanBreakBetween(units[i - 1].Rune, unit.Rune))
            {
                lastBreak = i;
            }

            var overflows = maxWidth is { } max && width + unit.Width > max + 0.01f && i > start;
            if (overflows && !Rune.IsWhiteSpace(unit.Rune))
            {
                var end = lastBreak > start ? lastBreak : i;
                next = end;
                return end;
            }

            width += unit.Width;
        }

        next = units.Count;
        return units.Count;
    }

    private static TextLine MakeLine(List<Unit> units, int start, int end)
    {
        // Spaces where a line broke are not part of its width.
        while (end > start && Rune.IsWhiteSpace(units[end - 1].Rune))
        {
            end--;
        }

        var runs = new List<TextRun>(1);
        var text = scratchRun ??= new StringBuilder();
        var x = 0f;
        var i = start;
        Span<char> utf16 = stackalloc char[2];
        while (i < end)
        {
            var color = units[i].Color;
            text.Clear();
            var runX = x;
            while (i < end && units[i].Color == color)
            {
                text.Append(utf16[..units[i].Rune.EncodeToUtf16(utf16)]);
                x += units[i].Width;
                i++;
            }

            runs.Add(new TextRun(text.ToString(), color, runX, x - runX));
        }

        return new TextLine(runs, x);
    }

    private readonly record struct Unit(Rune Rune, Color? Color, float Width);
}
