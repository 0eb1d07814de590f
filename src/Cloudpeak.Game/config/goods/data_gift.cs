using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Gift boxes by id: fixed goods and chance entries, and whether they open themselves.</summary>
public sealed class data_gift : data_base<data_gift>
{
    private readonly Dictionary<long, GiftCfg> dic = new();

    public data_gift()
    {
        intConfig(nameof(data_gift));
    }

    public IReadOnlyDictionary<long, GiftCfg> cfgs => dic;

    public bool IsGift(long id) => dic.ContainsKey(id);

    public GiftCfg? GetCfg(long id) => dic.GetValueOrDefault(id);

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<GiftCfg>(row);
        AddUnique(dic, cfg.id, cfg);
    }
}
