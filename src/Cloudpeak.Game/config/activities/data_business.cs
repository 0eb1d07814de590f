using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Business deals, in file order and by id.</summary>
public sealed class data_business : data_base<data_business>
{
    private readonly List<BusinessCfg> rows = new();
    private readonly Dictionary<long, BusinessCfg> dic = new();

    public data_business()
    {
        intConfig(nameof(data_business));
    }

    public IReadOnlyList<BusinessCfg> list => rows;

    public IReadOnlyDictionary<long, BusinessCfg> cfgs => dic;

    public BusinessCfg getCfg(long id) => MustExist(dic, id);

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<BusinessCfg>(row);
        if (AddUnique(dic, cfg.id, cfg))
        {
            rows.Add(cfg);
        }
    }
}
