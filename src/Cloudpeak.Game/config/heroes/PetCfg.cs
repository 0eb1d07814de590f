/*
 * Holds one level of a pet; data_partnerPet groups rows by goodId, and the place within the group
 * is the level.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerPet"/>.</summary>
public sealed class PetCfg
{
    [Refers(RefKind.Goods)]
    public long goodId { get; init; }

    [Refers(RefKind.Atts)]
    public IReadOnlyList<IReadOnlyList<long>> atts { get; init; } = [];

    public long star { get; init; }

    /// <summary>
    /// Served by GetUpNumber, which gives 0 when the pet or level has no row.
    /// </summary>
    public long need_num { get; init; }

    public IReadOnlyList<long> talent { get; init; } = [];

    public IReadOnlyList<long> proRate { get; init; } = [];

    public long score { get; init; }
}
