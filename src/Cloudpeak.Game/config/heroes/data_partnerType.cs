using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>The names of the hero types.</summary>
public sealed class data_partnerType : data_base<data_partnerType>
{
    private readonly Dictionary<long, PartnerTypeCfg> dic = new();

    public data_partnerType()
    {
        intConfig(nameof(data_partnerType));
    }

    public IReadOnlyDictionary<long, PartnerTypeCfg> cfgs => dic;

    public string GetName(long type) => dic.TryGetValue(type, out var cfg) ? cfg.name : "未知类型";

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<PartnerTypeCfg>(row);
        AddUnique(dic, cfg.type, cfg);
    }
}
