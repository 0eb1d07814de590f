using Cloudpeak.Game.Config;

namespace Cloudpeak.Game.Sect;

/// <summary>One level of a production building, read alike from the mine's, herb field's and demon realm's tables.</summary>
public sealed record ClanBuildingRow(long lev, long value, long partnerNumber, long need_lev, IReadOnlyList<IReadOnlyList<long>> item, long fightId)
{
    private static readonly IReadOnlyList<IReadOnlyList<long>> NoCost = [];

    /// <summary>The row of <paramref name="lev"/> for a production kind, or null past the top level.</summary>
    public static ClanBuildingRow? Get(ClanType kind, long lev) => kind switch
    {
        ClanType.Stone => data_clanStone.Instance.GetCfg(lev) is { } s ? new(s.lev, s.value, s.partnerNumber, s.need_lev, s.item, 0) : null,
        ClanType.Drug => data_clanDrug.Instance.GetCfg(lev) is { } d ? new(d.lev, d.value, d.partnerNumber, d.need_lev, d.item, 0) : null,
        ClanType.Ware => data_clanWare.Instance.GetCfg(lev) is { } w ? new(w.lev, w.value, w.partnerNumber, w.need_lev, NoCost, w.fightId) : null,
        _ => null,
    };

    /// <summary>The base speed shown on the upgrade panel: <see cref="value"/> a minute, per second.</summary>
    public float BaseSpeed => value / 60f;
}
