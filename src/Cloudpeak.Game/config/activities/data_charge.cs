namespace Cloudpeak.Game.Config;

/// <summary>Purchase packs, in file order.</summary>
public sealed class data_charge : data_list<data_charge, ChargeCfg>
{
    public data_charge()
        : base(nameof(data_charge))
    {
    }
}
