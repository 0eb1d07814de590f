/*
 * Describes one level of a practice skill; data_parctice gathers rows by id as they are read, so a
 * skill's rows must stand in level order.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_parctice"/>.</summary>
public sealed class ParcticeCfg
{
    public long id { get; init; }

    public string name { get; init; } = string.Empty;

    public long lev { get; init; }

    public long need_lev { get; init; }

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> items { get; init; } = [];

    [Refers(RefKind.Atts)]
    public IReadOnlyList<IReadOnlyList<long>> atts { get; init; } = [];
}
