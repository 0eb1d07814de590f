using System.Text.Json;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Config;

/// <summary>Names of business partners, in file order and by id.</summary>
public sealed class data_businessName : data_base<data_businessName>
{
    private readonly List<BusinessNameCfg> rows = new();
    private readonly Dictionary<long, BusinessNameCfg> dic = new();

    public data_businessName()
    {
        intConfig(nameof(data_businessName));
    }

    public IReadOnlyList<BusinessNameCfg> list => rows;

    public IReadOnlyDictionary<long, BusinessNameCfg> cfgs => dic;

    /// <summary>A row chosen uniformly at random; none when the table is empty.</summary>
    public BusinessNameCfg? getRefreshCfg() => rows.Count == 0 ? null : rows[Platform.Random.Range(0, rows.Count)];

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<BusinessNameCfg>(row);
        if (AddUnique(dic, cfg.id, cfg))
        {
            rows.Add(cfg);
        }
    }
}
