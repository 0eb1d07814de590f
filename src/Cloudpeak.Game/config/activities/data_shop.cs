namespace Cloudpeak.Game.Config;

/// <summary>The shop's goods, in file order and by id.</summary>
public sealed class data_shop : data_keyed<data_shop, ShopCfg>
{
    public data_shop()
        : base(nameof(data_shop), cfg => cfg.id)
    {
    }

    public IReadOnlyList<ShopCfg> list => InFileOrder;

    public ShopCfg GetCfg(long id) => MustExist(cfgs, id);
}
