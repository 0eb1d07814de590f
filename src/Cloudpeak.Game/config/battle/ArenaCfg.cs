/*
 * Describes one arena opponent; data_arena groups these by type, with later rows first.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_arena"/>.</summary>
public sealed class ArenaCfg
{
    public int type { get; init; }

    public int rank { get; init; }

    public long lev { get; init; }

    [Refers(RefKind.MonsterGroup)]
    public long fightId { get; init; }
}
