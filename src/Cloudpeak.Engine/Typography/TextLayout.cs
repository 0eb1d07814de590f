using System.Text;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Typography;

/// <summary>A stretch of one line in one colour, placed from the line's left edge.</summary>
public readonly record struct TextRun(string Text, Color? Color, float X, float Width);

/// <summary>One laid-out line.</summary>
public sealed class TextLine
{
    private readonly List<TextRun> runs = new(1);

    public IReadOnlyList<TextRun> Runs => runs;

    public float Width { get; private set; }

    internal List<TextRun> EditRuns() => runs;

    internal void SetWidth(float width) => Width = width;
}

/// <summary>
/// Text broken into lines for a width: CJK breaks between any two characters (but keeps closing
/// punctuation off the start of a line), Latin words break at spaces and are split only when a
/// word alone is wider than the line. A layout can be laid out again in place
/// (<see cref="Build(IReadOnlyList{TextSpan}, float, float?, float, ITextMeasurer, TextLayout?)"/>), reusing its lines, so
/// that a label whose text changes every second makes no garbage: a run that is a whole span keeps
/// the span's own string.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> lines = new(1);
    private readonly List<TextLine> spareLines = new();

    private TextLayout()
    {
    }

    // Scratch of the layout in progress, kept per thread so that laying text out makes only the result.
    [ThreadStatic]
    private static List<Unit>? scratchUnits;

    [ThreadStatic]
    private static StringBuilder? scratchRun;

    public IReadOnlyList<TextLine> Lines => lines;

    public float LineHeight { get; private set; }

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    public float Height => Lines.Count * LineHeight;

    /// <param name="maxWidth">The width to wrap at; null lays every line out unbroken.</param>
    public static TextLayout Build(IReadOnlyList<TextSpan> spans, float fontSize, float? maxWidth, float lineSpacing, ITextMeasurer measurer) =>
        Build(spans, fontSize, maxWidth, lineSpacing, measurer, null);

    /// <summary>
    /// Lays the spans out into <paramref name="into"/> (its earlier lines are overwritten), or into a
    /// new layout when it is null.
    /// </summary>
    public static TextLayout Build(IReadOnlyList<TextSpan> spans, float fontSize, float? maxWidth, float lineSpacing, ITextMeasurer measurer, TextLayout? into)
    {
        var layout = into ?? new TextLayout();
        layout.Clear();
        var units = scratchUnits ??= new List<Unit>();
        units.Clear();
        for (var s = 0; s < spans.Count; s++)
        {
            var span = spans[s];
            var at = 0;
            foreach (var rune in span.Text.EnumerateRunes())
            {
                var length = rune.Utf16SequenceLength;
                if (rune.Value != '\r')
                {
                    var width = rune.Value == '\n' ? 0f : measurer.MeasureRune(rune, fontSize);
                    units.Add(new Unit(rune, span.Color, width, s, at, length));
                }

                at += length;
            }
        }

        var start = 0;
        while (units.Count > 0)
        {
            var end = FindLineEnd(units, start, maxWidth, out var next, out var atNewline);
            layout.MakeLine(units, start, end, spans);
            if (!atNewline && next >= units.Count)
            {
                break;
            }

            start = next;
        }

        units.Clear();
        layout.LineHeight = measurer.LineHeight(fontSize) * lineSpacing;
        var widest = 0f;
        for (var i = 0; i < layout.lines.Count; i++)
        {
            widest = MathF.Max(widest, layout.lines[i].Width);
        }

        layout.Width = widest;
        return layout;
    }

    private void Clear()
    {
        spareLines.AddRange(lines);
        lines.Clear();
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

    private void MakeLine(List<Unit> units, int start, int end, IReadOnlyList<TextSpan> spans)
    {
        // Spaces where a line broke are not part of its width.
        while (end > start && Rune.IsWhiteSpace(units[end - 1].Rune))
        {
            end--;
        }

        TextLine line;
        if (spareLines.Count > 0)
        {
            line = spareLines[^1];
            spareLines.RemoveAt(spareLines.Count - 1);
        }
        else
        {
            line = new TextLine();
        }

        var runs = line.EditRuns();
        runs.Clear();
        var x = 0f;
        var i = start;
        while (i < end)
        {
            var color = units[i].Color;
            var first = i;
            var runX = x;
            while (i < end && units[i].Color == color)
            {
                x += units[i].Width;
                i++;
            }

            runs.Add(new TextRun(RunText(units, first, i, spans), color, runX, x - runX));
        }

        line.SetWidth(x);
        lines.Add(line);
    }

    /// <summary>The characters of units [first, end): the span's own string when they are all of one span, else a copy.</summary>
    private static string RunText(List<Unit> units, int first, int end, IReadOnlyList<TextSpan> spans)
    {
        var a = units[first];
        var b = units[end - 1];
        var text = spans[a.Span].Text;
        // Carriage returns are left out of the units, so a span holding one is never the run itself.
        if (a.Span == b.Span && a.At == 0 && b.At + b.Length == text.Length && !text.Contains('\r'))
        {
            return text;
        }

        var builder = scratchRun ??= new StringBuilder();
        builder.Clear();
        Span<char> utf16 = stackalloc char[2];
        for (var i = first; i < end; i++)
        {
            builder.Append(utf16[..units[i].Rune.EncodeToUtf16(utf16)]);
        }

        return builder.ToString();
    }

    private readonly record struct Unit(Rune Rune, Color? Color, float Width, int Span, int At, int Length);
}
