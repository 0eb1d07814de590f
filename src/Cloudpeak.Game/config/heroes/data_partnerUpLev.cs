/*
 * Serves hero level attributes in two stages: loading reads just the level of a row and stores its
 * JSON text, and rows parses that text when getCfg first asks for the level.
 */
using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Hero level attributes by level, each row parsed the first time it is asked for.</summary>
public sealed class data_partnerUpLev : data_base<data_partnerUpLev>
{
    private readonly Dictionary<long, ReadOnlyMemory<char>> texts = new();

    public data_partnerUpLev()
    {
        intConfig(nameof(data_partnerUpLev));
        rows = new LazyRows<PartnerUpLevCfg>(this, texts);
    }

    public LazyRows<PartnerUpLevCfg> rows { get; }

    public PartnerUpLevCfg? getCfg(long lev) => rows.Get(lev);

    protected override void process(JsonElement row)
    {
        // Without an integer level there is no key to store the row under, so it is logged and
        // skipped.
        if (!row.TryGetProperty("lev", out var member) || !member.TryGetInt64Number(out var lev))
        {
            LogError($"配置表{TableName}有一行没有整数的\"lev\"：{Shorten(row.GetRawText())}");
            return;
        }

        // The text is a string of its own, so it outlives the JSON document. On a duplicate level
        // the first row stays.
        if (!texts.TryAdd(lev, row.GetRawText().AsMemory()))
        {
            LogError("data_partnerUpLev配置了重复等级" + lev);
        }
    }
}
