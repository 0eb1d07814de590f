namespace Cloudpeak.Game.Config;

/// <summary>Business deals, in file order and by id.</summary>
public sealed class data_business : data_keyed<data_business, BusinessCfg>
{
    public data_business()
        : base(nameof(data_business), cfg => cfg.id)
    {
    }

    public IReadOnlyList<BusinessCfg> list => InFileOrder;

    public BusinessCfg getCfg(long id) => MustExist(cfgs, id);
}
