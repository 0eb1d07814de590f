using Cloudpeak.Game.Config;

namespace Cloudpeak.Game.Sect;

/// <summary>One level of a crafting workshop, read alike from the alchemy and refining tables.</summary>
public sealed record CraftRow(
    long lev,
    long need_lev,
    long need_towerLev,
    long talent,
    long cost,
    long stoneCost,
    long partnerNumber,
    IReadOnlyList<IReadOnlyList<long>> cond,
    IReadOnlyList<IReadOnlyList<long>> show_award,
    IReadOnlyList<long> drop)
{
    /// <summary>The row of <paramref name="lev"/> for alchemy or refining, or null past the top level.</summary>
    public static CraftRow? Get(ClanType kind, long lev) => kind switch
    {
        ClanType.Dan => data_clanDan.Instance.GetCfg(lev) is { } d
            ? new(d.lev, d.need_lev, d.need_towerLev, d.talent, d.cost, d.stoneCost, d.partnerNumber, d.cond, d.show_award, d.drop)
            : null,
        ClanType.Qi => data_clanQi.Instance.GetCfg(lev) is { } q
            ? new(q.lev, q.need_lev, 0, q.talent, q.cost, q.stoneCost, q.partnerNumber, q.cond, q.show_award, q.drop)
            : null,
        _ => null,
    };
}
