using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>The names of the stocks by id.</summary>
public sealed class data_stockName : data_base<data_stockName>
{
    private readonly Dictionary<long, StockNameCfg> dic = new();

    public data_stockName()
    {
        intConfig(nameof(data_stockName));
    }

    public IReadOnlyDictionary<long, StockNameCfg> cfgs => dic;

    public string GetName(long id) => MustExist(dic, id).name;

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<StockNameCfg>(row);
        AddUnique(dic, cfg.id, cfg);
    }
}
