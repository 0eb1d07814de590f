using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Sweep rewards of travel stages, by id.</summary>
public sealed class data_travel_sao : data_base<data_travel_sao>
{
    private readonly Dictionary<long, TravelCfgSao> dic = new();

    public data_travel_sao()
    {
        intConfig(nameof(data_travel_sao));
    }

    public IReadOnlyDictionary<long, TravelCfgSao> cfgs => dic;

    public TravelCfgSao? GetCfg(long id) => dic.GetValueOrDefault(id);

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<TravelCfgSao>(row);
        AddUnique(dic, cfg.id, cfg);
    }
}
