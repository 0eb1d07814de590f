/*
 * Reads each row once and files the same object in two places, the flat list and the group of its
 * type. The constructor starts the load, and both collections exist by then because field
 * initializers run before it.
 */
using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Arena rank rewards, in file order and grouped by type.</summary>
public sealed class data_arenaRank : data_base<data_arenaRank>
{
    private readonly List<ArenaRankCfg> rows = new();
    private readonly Dictionary<long, List<ArenaRankCfg>> groups = new();

    public data_arenaRank()
    {
        intConfig(nameof(data_arenaRank));
    }

    public IReadOnlyList<ArenaRankCfg> list => rows;

    public IReadOnlyDictionary<long, List<ArenaRankCfg>> groupDic => groups;

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<ArenaRankCfg>(row);
        rows.Add(cfg);
        AddToGroup(groups, cfg.type, cfg);
    }
}
