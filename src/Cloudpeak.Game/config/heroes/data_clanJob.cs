namespace Cloudpeak.Game.Config;

/// <summary>Sect jobs: their names, how many members each may hold by sect level, and their bonuses.</summary>
public sealed class data_clanJob : data_keyed<data_clanJob, ClanJobCfg>
{
    /// <summary>What <see cref="GetNumber"/> gives when no pair applies: no limit worth counting.</summary>
    public const long Unlimited = 99999;

    public data_clanJob()
        : base(nameof(data_clanJob), cfg => cfg.id)
    {
    }

    public string GetName(long job) => cfgs.TryGetValue(job, out var cfg) ? cfg.job : "普通成员";

    /// <summary>
    /// How many members the job may hold at a sect level: <c>num</c> holds [count, lowest sect
    /// level] pairs, and the last pair the level reaches wins.
    /// </summary>
    public long GetNumber(long job, long clanLev)
    {
        if (cfgs.TryGetValue(job, out var cfg))
        {
            for (var i = cfg.num.Count - 1; i >= 0; i--)
            {
                var pair = cfg.num[i];
                if (pair.Count >= 2 && pair[1] <= clanLev)
                {
                    return pair[0];
                }
            }
        }

        return Unlimited;
    }

    public long GetTalent(long job, long type) =>
        cfgs.TryGetValue(job, out var cfg) && cfg.addPro.Count > 1 && cfg.addPro[0] == type ? cfg.addPro[1] : 0;

    /// <summary>The value raised by the job's rate (1/10000) for the attribute index, if it has one.</summary>
    public long GetProAdd(long job, long index, long value) =>
        cfgs.TryGetValue(job, out var cfg) && cfg.attrDic.TryGetValue(index, out var rate)
            ? (long)(value * (1f + (rate / 10000f)))
            : value;
}
