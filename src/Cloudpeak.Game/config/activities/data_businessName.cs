using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Config;

/// <summary>Names of business partners, in file order and by id.</summary>
public sealed class data_businessName : data_keyed<data_businessName, BusinessNameCfg>
{
    public data_businessName()
        : base(nameof(data_businessName), cfg => cfg.id)
    {
    }

    public IReadOnlyList<BusinessNameCfg> list => InFileOrder;

    /// <summary>A row chosen uniformly at random; none when the table is empty.</summary>
    public BusinessNameCfg? getRefreshCfg() => InFileOrder.Count == 0 ? null : InFileOrder[Platform.Random.Range(0, InFileOrder.Count)];
}
