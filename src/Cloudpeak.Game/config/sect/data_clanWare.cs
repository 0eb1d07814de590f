using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>The demon realm's levels.</summary>
public sealed class data_clanWare : data_base<data_clanWare>
{
    private readonly Dictionary<long, ClanWareCfg> dic = new();

    public data_clanWare()
    {
        intConfig(nameof(data_clanWare));
    }

    public IReadOnlyDictionary<long, ClanWareCfg> cfgs => dic;

    public ClanWareCfg? GetCfg(long lev) => dic.GetValueOrDefault(lev);

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<ClanWareCfg>(row);
        AddUnique(dic, cfg.lev, cfg);
    }
}
