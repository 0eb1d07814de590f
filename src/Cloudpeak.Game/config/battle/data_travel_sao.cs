namespace Cloudpeak.Game.Config;

/// <summary>Sweep rewards of travel stages, by id.</summary>
public sealed class data_travel_sao : data_keyed<data_travel_sao, TravelCfgSao>
{
    public data_travel_sao()
        : base(nameof(data_travel_sao), cfg => cfg.id)
    {
    }

    public TravelCfgSao? GetCfg(long id) => cfgs.GetValueOrDefault(id);
}
