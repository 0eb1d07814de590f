using System.Globalization;

namespace Cloudpeak.Game.Config;

/// <summary>
/// The brace scan behind the lazy tables: finds each top-level object of a table's text without
/// parsing it. Braces inside text values count like any other; the list syntaxes keep them balanced.
/// </summary>
internal static class TopLevelObjects
{
    public static List<Range> Find(string text)
    {
        var objects = new List<Range>();
        var span = text.AsSpan();
        var depth = 0;
        var start = 0;
        var i = span.IndexOfAny('{', '}');
        while (i >= 0)
        {
            if (span[i] == '{')
            {
                if (depth == 0)
                {
                    start = i;
                }

                depth++;
            }
            else if (depth == 1)
            {
                objects.Add(start..(i + 1));
                depth = 0;
            }
            else if (depth > 1)
            {
                depth--;
            }

            // A stray "}" outside any object is ignored rather than let it push the depth below
            // zero, which would hide every object after it.
            var next = span[(i + 1)..].IndexOfAny('{', '}');
            i = next < 0 ? -1 : i + 1 + next;
        }

        return objects;
    }

    /// <summary>
    /// Where the text stops being one JSON array of the objects <see cref="Find"/> found: the offset
    /// after which something other than the array's own "[", "," and "]" comes (a text cut short
    /// ends in half an object, with no "]"); -1 when the text is whole.
    /// </summary>
    public static int FirstBreak(string text, List<Range> objects)
    {
        var from = 0;
        for (var i = 0; i <= objects.Count; i++)
        {
            var last = i == objects.Count;
            var to = last ? text.Length : objects[i].Start.GetOffset(text.Length);

            // Before the first object "[", between two ",", after the last "]"; an empty table is "[]".
            var expected = i == 0 ? (last ? "[]" : "[") : (last ? "]" : ",");
            if (!IsOnly(text.AsSpan(from, to - from), expected))
            {
                return from;
            }

            from = last ? to : objects[i].End.GetOffset(text.Length);
        }

        return -1;
    }

    private static bool IsOnly(ReadOnlySpan<char> gap, string marks)
    {
        var matched = 0;
        foreach (var c in gap)
        {
            if (char.IsWhiteSpace(c))
            {
                continue;
            }

            if (matched == marks.Length || c != marks[matched])
            {
                return false;
            }

            matched++;
        }

        return matched == marks.Length;
    }

    /// <summary>The integer after the first <c>"id":</c>, up to the next "," (or "}").</summary>
    public static bool TryReadId(ReadOnlySpan<char> objectText, out long id)
    {
        id = 0;
        var at = objectText.IndexOf("\"id\":", StringComparison.Ordinal);
        if (at < 0)
        {
            return false;
        }

        var rest = objectText[(at + 5)..];
        var end = rest.IndexOf(',');
        if (end < 0)
        {
            end = rest.IndexOf('}');
        }

        return end >= 0 && long.TryParse(rest[..end].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out id);
    }
}
