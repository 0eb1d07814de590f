using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Affection meeting rewards by level.</summary>
public sealed class data_likeAward : data_base<data_likeAward>
{
    private readonly Dictionary<long, likeAward> dic = new();

    public data_likeAward()
    {
        intConfig(nameof(data_likeAward));
    }

    public IReadOnlyDictionary<long, likeAward> cfgs => dic;

    public likeAward? GetCfg(long lev) => dic.GetValueOrDefault(lev);

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<likeAward>(row);
        AddUnique(dic, cfg.lev, cfg);
    }
}
