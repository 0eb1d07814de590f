using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Sect levels: their names, attributes and the tasks that lead to the next level.</summary>
public sealed class data_clanLev : data_base<data_clanLev>
{
    private readonly Dictionary<long, ClanLevCfg> dic = new();

    public data_clanLev()
    {
        intConfig(nameof(data_clanLev));
    }

    public IReadOnlyDictionary<long, ClanLevCfg> cfgs => dic;

    public ClanLevCfg? GetCfg(long lev) => dic.GetValueOrDefault(lev);

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<ClanLevCfg>(row);
        AddUnique(dic, cfg.lev, cfg);
    }
}
