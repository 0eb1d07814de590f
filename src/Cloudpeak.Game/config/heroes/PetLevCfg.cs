/*
 * Holds one level of the pet or of an equipment slot.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerPetLev"/>.</summary>
public sealed class PetLevCfg
{
    public int lev { get; init; }

    /// <summary>
    /// Decides where the row goes: 5 is the pet itself, while another type goes under slot type +
    /// 10, so 1 lands in slot 11.
    /// </summary>
    public int type { get; init; }

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> item { get; init; } = [];

    [Refers(RefKind.Atts)]
    public IReadOnlyList<IReadOnlyList<long>> atts { get; init; } = [];

    public int need_lev { get; init; }
}
