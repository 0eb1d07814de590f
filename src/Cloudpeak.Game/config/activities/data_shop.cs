using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>The shop's goods, in file order and by id.</summary>
public sealed class data_shop : data_base<data_shop>
{
    private readonly List<ShopCfg> rows = new();
    private readonly Dictionary<long, ShopCfg> dic = new();

    public data_shop()
    {
        intConfig(nameof(data_shop));
    }

    public IReadOnlyList<ShopCfg> list => rows;

    public IReadOnlyDictionary<long, ShopCfg> cfgs => dic;

    public ShopCfg GetCfg(long id) => MustExist(dic, id);

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<ShopCfg>(row);
        if (AddUnique(dic, cfg.id, cfg))
        {
            rows.Add(cfg);
        }
    }
}
