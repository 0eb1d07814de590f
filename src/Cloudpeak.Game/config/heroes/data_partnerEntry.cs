using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Hero entries (traits) by id.</summary>
public sealed class data_partnerEntry : data_base<data_partnerEntry>
{
    private readonly Dictionary<long, PartnerEntryCfg> dic = new();

    public data_partnerEntry()
    {
        intConfig(nameof(data_partnerEntry));
    }

    public IReadOnlyDictionary<long, PartnerEntryCfg> cfgs => dic;

    public PartnerEntryCfg getCfg(long id) => MustExist(dic, id);

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<PartnerEntryCfg>(row);
        AddUnique(dic, cfg.id, cfg);
    }
}
