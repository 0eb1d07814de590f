namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerGood"/>.</summary>
public sealed class PartnerGood
{
    public long goodId { get; init; }

    public long id { get; init; }

    public long star { get; init; }
}
