using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Choice boxes by id: the player picks one of the listed goods or heroes.</summary>
public sealed class data_selectGift : data_base<data_selectGift>
{
    private readonly Dictionary<long, SelectGiftCfg> dic = new();

    public data_selectGift()
    {
        intConfig(nameof(data_selectGift));
    }

    public IReadOnlyDictionary<long, SelectGiftCfg> cfgs => dic;

    public bool IsGift(long id) => dic.ContainsKey(id);

    public SelectGiftCfg? GetCfg(long id) => dic.GetValueOrDefault(id);

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<SelectGiftCfg>(row);
        AddUnique(dic, cfg.id, cfg);
    }
}
