using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Every hero of the game, in file order and by id.</summary>
public sealed class data_partnerList : data_base<data_partnerList>
{
    private readonly List<PartnerCfg> rows = new();
    private readonly Dictionary<long, PartnerCfg> dic = new();

    public data_partnerList()
    {
        intConfig(nameof(data_partnerList));
    }

    public IReadOnlyList<PartnerCfg> list => rows;

    public IReadOnlyDictionary<long, PartnerCfg> cfgs => dic;

    public PartnerCfg? getCfg(long id)
    {
        if (dic.TryGetValue(id, out var cfg))
        {
            return cfg;
        }

        LogError("找不到配置,主播id " + id);
        return null;
    }

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<PartnerCfg>(row);
        if (AddUnique(dic, cfg.id, cfg))
        {
            rows.Add(cfg);
        }
    }
}
