using Cloudpeak.Game.Battle;

namespace Cloudpeak.Game.Config;

/// <summary>Gift boxes by id: fixed goods and chance entries, and whether they open themselves.</summary>
public sealed class data_gift : data_keyed<data_gift, GiftCfg>
{
    public data_gift()
        : base(nameof(data_gift), cfg => cfg.id)
    {
    }

    public bool IsGift(long id) => cfgs.ContainsKey(id);

    public GiftCfg? GetCfg(long id) => cfgs.GetValueOrDefault(id);

    /// <summary>
    /// A box marked to open itself is opened num times into result by the reward roll, so it never
    /// reaches the bag. False (and nothing appended) for anything else.
    /// </summary>
    public bool IsAutoUse(long id, long num, List<List<long>> result)
    {
        if (num <= 0 || !cfgs.TryGetValue(id, out var cfg) || cfg.auto <= 0)
        {
            return false;
        }

        for (long i = 0; i < num; i++)
        {
            result.AddRange(FightModel.Instance.Drop(cfg.award, cfg.random));
        }

        return true;
    }
}
