namespace Cloudpeak.Game.Config;

/// <summary>The names of the stocks by id.</summary>
public sealed class data_stockName : data_keyed<data_stockName, StockNameCfg>
{
    public data_stockName()
        : base(nameof(data_stockName), cfg => cfg.id)
    {
    }

    public string GetName(long id) => MustExist(cfgs, id).name;
}
