/*
 * Hands out tables by name, creating each on first request, so that generators can share one run's
 * output.
 */
using Cloudpeak.ContentGen.Json;

namespace Cloudpeak.ContentGen;

/// <summary>The tables being generated, in the order they were created.</summary>
public sealed class Content
{
    private readonly Dictionary<string, Table> tables = new();

    public GoodsBook Goods { get; } = new();

    public IEnumerable<Table> Tables => tables.Values;

    public Table Table(string name)
    {
        // Asking twice for a name returns the same table, so later rows join the earlier ones.
        if (!tables.TryGetValue(name, out var table))
        {
            table = new Table(name);
            tables.Add(name, table);
        }

        return table;
    }
}
