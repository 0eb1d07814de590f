using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Arena opponents by type. Each row goes to the front of its group, so a group lists its rows in reverse file order.</summary>
public sealed class data_arena : data_base<data_arena>
{
    private readonly Dictionary<long, List<ArenaCfg>> groups = new();

    public data_arena()
    {
        intConfig(nameof(data_arena));
    }

    public IReadOnlyDictionary<long, List<ArenaCfg>> groupDic => groups;

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<ArenaCfg>(row);
        if (!groups.TryGetValue(cfg.type, out var group))
        {
            group = new List<ArenaCfg>();
            groups.Add(cfg.type, group);
        }

        group.Insert(0, cfg);
    }
}
