using System.Globalization;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Config;

/// <summary>The text forms of list fields: <c>[3,5,8]</c> and <c>[{2,100},{3,50}]</c>, of numbers or of texts.</summary>
internal static class ListSyntax
{
    public static List<long> ParseList1(string text)
    {
        var result = new List<long>();
        var rest = StripOuter(text.AsSpan());
        while (true)
        {
            var comma = rest.IndexOf(',');
            var piece = (comma < 0 ? rest : rest[..comma]).Trim();
            if (long.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            {
                result.Add(value);
            }

            if (comma < 0)
            {
                return result;
            }

            rest = rest[(comma + 1)..];
        }
    }

    public static List<string> ParseStrList1(string text) => new(StripOuter(text.AsSpan()).ToString().Split(','));

    public static List<List<long>> ParseList2(string text) => ParseGroups(text, group => ParseList1(group));

    public static List<List<string>> ParseStrList2(string text) => ParseGroups(text, group => ParseStrList1(group));

    /// <summary>Trim, then drop leading "[" then "{", trailing "]" then "}".</summary>
    private static ReadOnlySpan<char> StripOuter(ReadOnlySpan<char> text) =>
        text.Trim().TrimStart('[').TrimStart('{').TrimEnd(']').TrimEnd('}');

    /// <summary>
    /// Every innermost brace group, left to right (what the pattern <c>\{[^{}]*\}</c> matches);
    /// text outside the groups is ignored. A group of fewer than two values is kept but logged,
    /// since every two-level list in the game is made of pairs or longer rows.
    /// </summary>
    private static List<List<TValue>> ParseGroups<TValue>(string text, Func<string, List<TValue>> parseGroup)
    {
        var result = new List<List<TValue>>();
        var body = text.AsSpan().Trim().TrimStart('[').TrimEnd(']');
        var malformed = false;
        var open = body.IndexOf('{');
        while (open >= 0)
        {
            var after = body[(open + 1)..];
            var next = after.IndexOfAny('{', '}');
            if (next < 0)
            {
                break;
            }

            if (after[next] == '{')
            {
                open += 1 + next;
                continue;
            }

            var group = parseGroup(body.Slice(open, next + 2).ToString());
            malformed |= group.Count < 2;
            result.Add(group);
            var resume = open + 1 + next + 1;
            var following = body[resume..].IndexOf('{');
            open = following < 0 ? -1 : resume + following;
        }

        if (malformed)
        {
            Platform.Log.LogError("二级列表中有少于两个元素的组：" + text);
        }

        return result;
    }
}
