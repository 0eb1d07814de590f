/*
 * Links goods to a hero: goodId must be unique, while a repeated hero id keeps its first row.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerGood"/>.</summary>
public sealed class PartnerGood
{
    [Refers(RefKind.Goods)]
    public long goodId { get; init; }

    [Refers(RefKind.Hero)]
    public long id { get; init; }

    public long star { get; init; }
}
