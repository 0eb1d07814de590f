using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Drop groups: each group is a weighted choice of one goods.</summary>
public sealed class data_drop : data_base<data_drop>
{
    private readonly Dictionary<long, List<DropCfg>> groups = new();

    public data_drop()
    {
        intConfig(nameof(data_drop));
    }

    public IReadOnlyDictionary<long, List<DropCfg>> groupDic => groups;

    /// <summary>[goodId, number] of one row of the group picked by weight, or none.</summary>
    public List<long>? GetRandomAward(long id)
    {
        if (!groups.TryGetValue(id, out var group))
        {
            LogError("找不到随机奖励组：" + id);
            return null;
        }

        var picked = WeightedPick.Pick(group, row => row.rate);
        return picked < 0 ? null : [group[picked].goodId, group[picked].number];
    }

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<DropCfg>(row);
        AddToGroup(groups, cfg.id, cfg);
    }
}
