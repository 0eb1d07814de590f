using System.Text.Json;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Tests.Content;

/// <summary>
/// The shipped tables as plain JSON rows, read once for all content checks, with the loader's own
/// list parsers so a list reads here exactly as it does in the game.
/// </summary>
public sealed class ShippedTables
{
    private static readonly Lazy<ShippedTables> Shared = new(() => new ShippedTables());
    private readonly Dictionary<string, List<JsonElement>> tables = new();

    private ShippedTables()
    {
        var resources = new EmbeddedTextResources();
        foreach (var name in typeof(EmbeddedTextResources).Assembly.GetManifestResourceNames().Where(n => n.StartsWith("Config/", StringComparison.Ordinal)))
        {
            string table = name["Config/".Length..];
            using var document = JsonDocument.Parse(resources.Load(name)!);
            tables.Add(table, document.RootElement.EnumerateArray().Select(row => row.Clone()).ToList());
        }
    }

    public static ShippedTables Instance => Shared.Value;

    public IEnumerable<string> Names => tables.Keys;

    public IReadOnlyList<JsonElement> Rows(string table) =>
        tables.TryGetValue(table, out var rows) ? rows : throw new KeyNotFoundException("no shipped table " + table);

    /// <summary>Every value of an integer member across a table.</summary>
    public HashSet<long> Ids(string table, string field) => Rows(table).Select(r => r.GetProperty(field).GetInt64()).ToHashSet();

    public static long Long(JsonElement row, string field) => row.GetProperty(field).GetInt64();

    public static string Text(JsonElement row, string field) => row.GetProperty(field).GetString() ?? string.Empty;

    public static List<long> List1(JsonElement row, string field) => data_base.parseList1(Text(row, field));

    public static List<List<long>> List2(JsonElement row, string field) => data_base.parseList2(Text(row, field));

    /// <summary>How an error message names a row: its first member, which is its key in every table.</summary>
    public static string Describe(JsonElement row)
    {
        var first = row.EnumerateObject().First();
        return $"{first.Name}={first.Value}";
    }
}
