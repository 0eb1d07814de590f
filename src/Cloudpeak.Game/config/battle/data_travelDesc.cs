using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>The names and stories of the travel chapters, by step.</summary>
public sealed class data_travelDesc : data_base<data_travelDesc>
{
    private readonly Dictionary<long, TravelDescCfg> dic = new();

    public data_travelDesc()
    {
        intConfig(nameof(data_travelDesc));
    }

    public IReadOnlyDictionary<long, TravelDescCfg> cfgs => dic;

    public TravelDescCfg? GetCfg(long step) => dic.GetValueOrDefault(step);

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<TravelDescCfg>(row);
        AddUnique(dic, cfg.step, cfg);
    }
}
