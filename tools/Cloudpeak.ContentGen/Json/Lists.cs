/*
 * Formats numbers, groups and texts as the bracketed strings stored in table cells; the Pairs
 * overloads go through Two, and an empty sequence gives the same [] as Empty.
 */
namespace Cloudpeak.ContentGen.Json;

/// <summary>The tables' list syntaxes: [3,5,8] and [{2,100},{3,50}].</summary>
public static class Lists
{
    public static string One(params long[] values) => "[" + string.Join(",", values) + "]";

    public static string One(IEnumerable<long> values) => One(values.ToArray());

    public static string Two(IEnumerable<IEnumerable<long>> groups) =>
        "[" + string.Join(",", groups.Select(g => "{" + string.Join(",", g) + "}")) + "]";

    public static string Pairs(params (long First, long Second)[] pairs) =>
        Two(pairs.Select(p => new[] { p.First, p.Second }));

    public static string Pairs(IEnumerable<(long First, long Second)> pairs) => Pairs(pairs.ToArray());

    /// <summary>
    /// Values go in without quotes or escaping, so a comma inside one would read as a separator.
    /// </summary>
    public static string Texts(IEnumerable<string> values) => "[" + string.Join(",", values) + "]";

    public const string Empty = "[]";
}
