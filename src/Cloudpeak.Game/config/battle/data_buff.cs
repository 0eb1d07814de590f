/*
 * Finds buffs in the dictionary keyed by id and logs a miss.
 */
namespace Cloudpeak.Game.Config;

/// <summary>Battle buffs and seals by id.</summary>
public sealed class data_buff : data_keyed<data_buff, BuffCfg>
{
    public data_buff()
        : base(nameof(data_buff), cfg => cfg.id)
    {
    }

    /// <summary>
    /// An absent id gives null, so callers must check; 0 is logged like the others.
    /// </summary>
    public BuffCfg? getCfg(long id)
    {
        if (cfgs.TryGetValue(id, out var cfg))
        {
            return cfg;
        }

        LogError("找不到buffId," + id);
        return null;
    }
}
