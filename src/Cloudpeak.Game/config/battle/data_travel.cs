/*
 * Indexes each stage's raw JSON by id while loading and leaves the full parse to LazyRows, reached
 * through GetCfg. The load runs first, so the index is filled before LazyRows receives it.
 */
using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Travel stages by id, each parsed the first time it is asked for.</summary>
public sealed class data_travel : data_base<data_travel>
{
    private readonly Dictionary<long, ReadOnlyMemory<char>> texts = new();

    public data_travel()
    {
        intConfig(nameof(data_travel));
        rows = new LazyRows<TravelCfg>(this, texts);
    }

    public LazyRows<TravelCfg> rows { get; }

    public TravelCfg? GetCfg(long id) => rows.Get(id);

    protected override void process(JsonElement row)
    {
        // A row without an integer id has no key to be found by, so it is logged and skipped.
        if (!row.TryGetProperty("id", out var member) || !member.TryGetInt64Number(out var id))
        {
            LogError($"配置表{TableName}有一行没有整数的\"id\"：{Shorten(row.GetRawText())}");
            return;
        }

        // GetRawText makes a string of its own, which outlives the JSON document.
        AddUnique(texts, id, row.GetRawText().AsMemory());
    }
}
