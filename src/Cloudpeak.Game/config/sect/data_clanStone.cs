using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>The spirit-stone mine's levels.</summary>
public sealed class data_clanStone : data_base<data_clanStone>
{
    private readonly Dictionary<long, ClanStoneCfg> dic = new();

    public data_clanStone()
    {
        intConfig(nameof(data_clanStone));
    }

    public IReadOnlyDictionary<long, ClanStoneCfg> cfgs => dic;

    public ClanStoneCfg? GetCfg(long lev) => dic.GetValueOrDefault(lev);

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<ClanStoneCfg>(row);
        AddUnique(dic, cfg.lev, cfg);
    }
}
