using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>The refining hall's levels.</summary>
public sealed class data_clanQi : data_base<data_clanQi>
{
    private readonly Dictionary<long, ClanQiCfg> dic = new();

    public data_clanQi()
    {
        intConfig(nameof(data_clanQi));
    }

    public IReadOnlyDictionary<long, ClanQiCfg> cfgs => dic;

    public ClanQiCfg? GetCfg(long lev) => dic.GetValueOrDefault(lev);

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<ClanQiCfg>(row);
        AddUnique(dic, cfg.lev, cfg);
    }
}
