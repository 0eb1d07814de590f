using System.Text;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Typography;

/// <summary>A piece of text in one colour; a null colour means the text's own colour.</summary>
public readonly record struct TextSpan(string Text, Color? Color);

/// <summary>
/// Parses the colour tags of rich text: "&lt;color=#RRGGBB&gt;…&lt;/color&gt;" (also #RRGGBBAA, the hex
/// without its '#', and a few colour names), nested. A tag that cannot be read, or a closing tag with nothing open, stays as
/// literal text so that nothing silently disappears; a tag left open colours to the end. The
/// spans carry the colour to draw: the saturated screen colours become their palette
/// equivalents (<see cref="TagPalette"/>).
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.FromHex("FF0000"),
        ["green"] = Color.FromHex("00FF00"),
        ["blue"] = Color.FromHex("0000FF"),
        ["yellow"] = Color.FromHex("FFFF00"),
        ["cyan"] = Color.FromHex("00FFFF"),
        ["magenta"] = Color.FromHex("FF00FF"),
        ["orange"] = Color.FromHex("FFA500"),
        ["purple"] = Color.FromHex("800080"),
        ["grey"] = Color.FromHex("808080"),
        ["gray"] = Color.FromHex("808080"),
    };

    public static List<TextSpan> Parse(string text)
    {
        if (!text.Contains('<'))
        {
            // No tag can open without '<': the common case makes one span and nothing else.
            return text.Length == 0 ? [] : [new TextSpan(text, null)];
        }

        var spans = new List<TextSpan>();
        var stack = new Stack<Color>();
        var current = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryReadColor(tag[6..], out var color))
                    {
                        Flush();
                        stack.Push(TagPalette.Display(color));
                        i = close + 1;
                        continue;
                    }

                    if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && stack.Count > 0)
                    {
                        Flush();
                        stack.Pop();
                        i = close + 1;
                        continue;
                    }
                }
            }

            current.Append(text[i]);
            i++;
        }

        Flush();
        return spans;

        void Flush()
        {
            if (current.Length == 0)
            {
                return;
            }

            spans.Add(new TextSpan(current.ToString(), stack.Count > 0 ? stack.Peek() : null));
            current.Clear();
        }
    }

    /// <summary>The text with its colour tags taken out, as a player reads it.</summary>
    public static string Strip(string text)
    {
        var spans = Parse(text);
        return spans.Count == 1 ? spans[0].Text : string.Concat(spans.Select(s => s.Text));
    }

    private static bool TryReadColor(ReadOnlySpan<char> value, out Color color)
    {
        value = value.Trim().Trim('"');
        if (value.Length > 0 && value[0] == '#')
        {
            return Color.TryParseHex(value, out color);
        }

        // A bare "00FF00" is taken too: a colour passed in without its '#' must not show as a raw tag.
        return Names.TryGetValue(value.ToString(), out color) || Color.TryParseHex(value, out color);
    }
}
