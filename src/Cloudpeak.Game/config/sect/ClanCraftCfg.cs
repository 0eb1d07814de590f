/*
 * Holds the level fields both workshops share; RowPlan also sets inherited public properties, so a
 * derived row such as ClanDanCfg gets these filled along with its own.
 */
namespace Cloudpeak.Game.Config;

/// <summary>What a level row of both workshops (alchemy and forge) holds.</summary>
public abstract class ClanCraftCfg
{
    public long lev { get; init; }

    public long need_lev { get; init; }

    public long talent { get; init; }

    public long cost { get; init; }

    public long stoneCost { get; init; }

    public long partnerNumber { get; init; }

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> cond { get; init; } = [];

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> show_award { get; init; } = [];

    /// <summary>
    /// Bare drop groups, without the leading chance a Chances list has.
    /// </summary>
    [Refers(RefKind.DropGroups)]
    public IReadOnlyList<long> drop { get; init; } = [];
}
