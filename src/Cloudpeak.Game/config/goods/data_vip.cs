/*
 * Answers questions about a level from rows keyed by lev.
 */
namespace Cloudpeak.Game.Config;

/// <summary>VIP levels: the experience each needs and its reward.</summary>
public sealed class data_vip : data_keyed<data_vip, VipCfg>
{
    public data_vip()
        : base(nameof(data_vip), cfg => cfg.lev)
    {
    }

    /// <summary>
    /// Full means the next level has no row: with rows up to 10, level 10 is full.
    /// </summary>
    public bool isFullLev(long lev) => !cfgs.ContainsKey(lev + 1);

    public long getExp(long lev) => cfgs.TryGetValue(lev, out var cfg) ? cfg.exp : 0;

    /// <summary>
    /// A known level returns the row's own list, so changing the result changes the table.
    /// </summary>
    public List<List<long>> getAwards(long lev) => cfgs.TryGetValue(lev, out var cfg) ? cfg.awardList : new List<List<long>>();
}
