using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Treasures in file order, and by the goods that stands for each.</summary>
public sealed class data_treasure : data_base<data_treasure>
{
    private readonly List<TreasureCfg> rows = new();
    private readonly Dictionary<long, TreasureCfg> byGood = new();

    public data_treasure()
    {
        intConfig(nameof(data_treasure));
    }

    public IReadOnlyList<TreasureCfg> list => rows;

    public IReadOnlyDictionary<long, TreasureCfg> goodDic => byGood;

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<TreasureCfg>(row);
        if (AddUnique(byGood, cfg.goodId, cfg))
        {
            rows.Add(cfg);
        }
    }
}
