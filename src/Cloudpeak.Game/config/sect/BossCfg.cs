/*
 * Holds one boss row, whose marked fields point into other tables and are followed there by the
 * content checks.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_boss"/>.</summary>
public sealed class BossCfg
{
    public int id { get; init; }

    public int lev { get; init; }

    public long time { get; init; }

    public int type { get; init; }

    [Refers(RefKind.MonsterGroup)]
    public long fightId { get; init; }

    public string name { get; init; } = string.Empty;

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> award { get; init; } = [];

    /// <summary>
    /// Each inner list is a chance, then its drop groups.
    /// </summary>
    [Refers(RefKind.Chances)]
    public IReadOnlyList<IReadOnlyList<long>> random { get; init; } = [];
}
