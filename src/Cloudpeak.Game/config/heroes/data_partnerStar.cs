namespace Cloudpeak.Game.Config;

/// <summary>
/// The star ranks of every hero type. A row's id is its type followed by its star in decimal
/// digits (type 3, star 12 is 312).
/// </summary>
public sealed class data_partnerStar : data_base<data_partnerStar>
{
    public data_partnerStar()
    {
        rows = new LazyRows<PartnerStarCfg>(this, intConfigString(nameof(data_partnerStar)));
    }

    public LazyRows<PartnerStarCfg> rows { get; }

    public PartnerStarCfg? getCfg(long typeId, long star) => rows.Get(CompositeKey(typeId, star));
}
