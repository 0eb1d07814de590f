using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>VIP levels: the experience each needs and its reward.</summary>
public sealed class data_vip : data_base<data_vip>
{
    private readonly Dictionary<long, VipCfg> dic = new();

    public data_vip()
    {
        intConfig(nameof(data_vip));
    }

    public IReadOnlyDictionary<long, VipCfg> cfgs => dic;

    public bool isFullLev(long lev) => !dic.ContainsKey(lev + 1);

    public long getExp(long lev) => dic.TryGetValue(lev, out var cfg) ? cfg.exp : 0;

    public List<List<long>> getAwards(long lev) => dic.TryGetValue(lev, out var cfg) ? cfg.awardList : new List<List<long>>();

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<VipCfg>(row);
        cfg.awardList = parseList2(cfg.award);
        AddUnique(dic, cfg.lev, cfg);
    }
}
