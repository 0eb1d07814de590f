using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>The alchemy hall's levels.</summary>
public sealed class data_clanDan : data_base<data_clanDan>
{
    private readonly Dictionary<long, ClanDanCfg> dic = new();

    public data_clanDan()
    {
        intConfig(nameof(data_clanDan));
    }

    public IReadOnlyDictionary<long, ClanDanCfg> cfgs => dic;

    public ClanDanCfg? GetCfg(long lev) => dic.GetValueOrDefault(lev);

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<ClanDanCfg>(row);
        AddUnique(dic, cfg.lev, cfg);
    }
}
