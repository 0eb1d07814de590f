using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Config;

/// <summary>How an affection meeting with a hero begins and ends, by hero id.</summary>
public sealed class data_likeStart : data_keyed<data_likeStart, likeStart>
{
    public data_likeStart()
        : base(nameof(data_likeStart), cfg => cfg.id)
    {
    }

    /// <summary>A random opening of the hero's meetings; 0 when the hero has none.</summary>
    public long getTalk(long typeId)
    {
        if (!cfgs.TryGetValue(typeId, out var cfg) || cfg.start.Count == 0)
        {
            return 0;
        }

        return cfg.start[Platform.Random.Range(0, cfg.start.Count)];
    }

    /// <summary>The hero for a new affection event, from the roster and its affection list.</summary>
    public long getRefreshId() => getRefreshId(PartnerModel.Instance.partnerList, PartnerModel.Instance.likeList.Values);

    /// <summary>
    /// The hero for a new affection event: among the roster's heroes, in roster order, those with a
    /// row and not already waiting in the affection list, one picked by weight; 0 when none is.
    /// </summary>
    /// <param name="roster">The hero ids of the roster, in roster order.</param>
    /// <param name="waiting">The hero ids already in the affection list (its values).</param>
    public long getRefreshId(IEnumerable<long> roster, IEnumerable<long> waiting)
    {
        var taken = waiting.ToHashSet();
        var candidates = roster
            .Where(id => !taken.Contains(id) && cfgs.ContainsKey(id))
            .Select(id => cfgs[id])
            .ToList();
        var picked = WeightedPick.Pick(candidates, row => row.weight);
        return picked < 0 ? 0 : candidates[picked].id;
    }
}
