using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Pills by goods id: the experience they give and the step they belong to.</summary>
public sealed class data_danGoods : data_base<data_danGoods>
{
    private readonly Dictionary<long, DanGoodCfg> dic = new();

    public data_danGoods()
    {
        intConfig(nameof(data_danGoods));
    }

    public IReadOnlyDictionary<long, DanGoodCfg> cfgs => dic;

    public DanGoodCfg? GetCfg(long id) => dic.GetValueOrDefault(id);

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<DanGoodCfg>(row);
        AddUnique(dic, cfg.id, cfg);
    }
}
