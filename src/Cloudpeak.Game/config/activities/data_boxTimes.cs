using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>How many draws of each box type count toward its guaranteed prize.</summary>
public sealed class data_boxTimes : data_base<data_boxTimes>
{
    private readonly Dictionary<long, BoxTimesCfg> dic = new();

    public data_boxTimes()
    {
        intConfig(nameof(data_boxTimes));
    }

    public IReadOnlyDictionary<long, BoxTimesCfg> cfgs => dic;

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<BoxTimesCfg>(row);
        AddUnique(dic, cfg.type, cfg);
    }
}
