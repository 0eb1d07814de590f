using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>The herb field's levels.</summary>
public sealed class data_clanDrug : data_base<data_clanDrug>
{
    private readonly Dictionary<long, ClanDrugCfg> dic = new();

    public data_clanDrug()
    {
        intConfig(nameof(data_clanDrug));
    }

    public IReadOnlyDictionary<long, ClanDrugCfg> cfgs => dic;

    public ClanDrugCfg? GetCfg(long lev) => dic.GetValueOrDefault(lev);

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<ClanDrugCfg>(row);
        AddUnique(dic, cfg.lev, cfg);
    }
}
