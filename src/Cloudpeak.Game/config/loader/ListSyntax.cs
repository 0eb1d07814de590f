using System.Globalization;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Config;

/// <summary>The text forms of list fields: <c>[3,5,8]</c> and <c>[{2,100},{3,50}]</c>, of numbers or of texts.</summary>
internal static class ListSyntax
{
    private delegate List<TValue> GroupParser<TValue>(ReadOnlySpan<char> group);

    public static List<long> ParseList1(string text) => ParseList1(text.AsSpan());

    public static List<string> ParseStrList1(string text) => ParseStrList1(text.AsSpan());

    public static List<List<long>> ParseList2(string text) => ParseGroups(text, ParseList1);

    public static List<List<string>> ParseStrList2(string text) => ParseGroups(text, ParseStrList1);

    private static List<long> ParseList1(ReadOnlySpan<char> text)
    {
        var rest = StripOuter(text);
        var result = new List<long>(rest.Count(',') + 1);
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

    private static List<string> ParseStrList1(ReadOnlySpan<char> text)
    {
        var result = new List<string>();
        var rest = StripOuter(text);
        while (true)
        {
            var comma = rest.IndexOf(',');
            result.Add((comma < 0 ? rest : rest[..comma]).ToString());
            if (comma < 0)
            {
                return result;
            }

            rest = rest[(comma + 1)..];
        }
    }

    /// <summary>Trim, then drop leading "[" then "{", trailing "]" then "}".</summary>
    private static ReadOnlySpan<char> StripOuter(ReadOnlySpan<char> text) =>
        text.Trim().TrimStart('[').TrimStart('{').TrimEnd(']').TrimEnd('}');

    /// <summary>
    /// Every innermost brace group, left to right (what the pattern <c>\{[^{}]*\}</c> matches);
    /// text outside the groups is ignored. A group of fewer than two values is kept but logged,
    /// since every two-level list in the game is made of pairs or longer rows.
    /// </summary>
    private static List<List<TValue>> ParseGroups<TValue>(string text, GroupParser<TValue> parseGroup)
    {
        var body = text.AsSpan().Trim().TrimStart('[').TrimEnd(']');
        var result = new List<List<TValue>>(body.Count('{'));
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

            var group = parseGroup(body.Slice(open, next + 2));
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
