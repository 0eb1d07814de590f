using System.Text.Json;
using Cloudpeak.Game.Player;

namespace Cloudpeak.Game.Config;

/// <summary>Goods that combine: <c>number</c> of a goods make one of <c>targetId</c>.</summary>
public sealed class data_comp : data_base<data_comp>
{
    private readonly Dictionary<long, CompCfg> dic = new();

    public data_comp()
    {
        intConfig(nameof(data_comp));
    }

    public IReadOnlyDictionary<long, CompCfg> cfgs => dic;

    public CompCfg? GetCfg(long id) => dic.GetValueOrDefault(id);

    /// <summary>The goods combines and the player holds enough of it.</summary>
    public bool IsCanComp(long id) => dic.TryGetValue(id, out var cfg) && GameModel.Instance.GetGoodsNumber(id) >= cfg.number;

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<CompCfg>(row);
        AddUnique(dic, cfg.id, cfg);
    }
}
