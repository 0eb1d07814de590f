namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerGood"/>.</summary>
public sealed class PartnerGood
{
    public long goodId { get; set; }

    public long id { get; set; }

    public long star { get; set; }
}
