namespace Cloudpeak.Game.Config;

/// <summary>Every hero of the game, in file order and by id.</summary>
public sealed class data_partnerList : data_keyed<data_partnerList, PartnerCfg>
{
    public data_partnerList()
        : base(nameof(data_partnerList), cfg => cfg.id)
    {
    }

    public IReadOnlyList<PartnerCfg> list => InFileOrder;

    public PartnerCfg? getCfg(long id)
    {
        if (cfgs.TryGetValue(id, out var cfg))
        {
            return cfg;
        }

        LogError("找不到配置,主播id " + id);
        return null;
    }
}
