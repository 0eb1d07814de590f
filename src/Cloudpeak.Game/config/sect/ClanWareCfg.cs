/*
 * Carries the values of one demon realm level; data_clanWare keys its rows by lev, so lev
 * identifies the row.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_clanWare"/>.</summary>
public sealed class ClanWareCfg
{
    public long lev { get; init; }

    public long value { get; init; }

    public long talent { get; init; }

    public long partnerNumber { get; init; }

    public long need_lev { get; init; }

    [Refers(RefKind.MonsterGroup)]
    public long fightId { get; init; }
}
