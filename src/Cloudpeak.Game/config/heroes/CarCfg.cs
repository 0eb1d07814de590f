/*
 * Describes one data_partnerCar row, tied to a goods by goodId. Its two attribute lists, atts and
 * equip_atts, are held separately, and either stays empty when missing from the row.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerCar"/>.</summary>
public sealed class CarCfg
{
    [Refers(RefKind.Goods)]
    public long goodId { get; init; }

    public long star { get; init; }

    public long need_num { get; init; }

    public IReadOnlyList<long> talent { get; init; } = [];

    [Refers(RefKind.Atts)]
    public IReadOnlyList<IReadOnlyList<long>> atts { get; init; } = [];

    [Refers(RefKind.Atts)]
    public IReadOnlyList<IReadOnlyList<long>> equip_atts { get; init; } = [];

    public long score { get; init; }
}
