using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Battle buffs and seals by id.</summary>
public sealed class data_buff : data_base<data_buff>
{
    private readonly Dictionary<long, BuffCfg> dic = new();

    public data_buff()
    {
        intConfig(nameof(data_buff));
    }

    public IReadOnlyDictionary<long, BuffCfg> cfgs => dic;

    public BuffCfg? getCfg(long id)
    {
        if (dic.TryGetValue(id, out var cfg))
        {
            return cfg;
        }

        LogError("找不到buffId," + id);
        return null;
    }

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<BuffCfg>(row);
        AddUnique(dic, cfg.id, cfg);
    }
}
