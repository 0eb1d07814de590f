using Cloudpeak.Game.Config;
using Cloudpeak.Game.Sect;

namespace Cloudpeak.Game.Heroes;

/// <summary>A hero's entries and the talent bonuses (1/10000) they add up to, per production kind.</summary>
public sealed class PartnerEntry
{
    public PartnerEntry(List<long> entryList)
    {
        this.entryList = entryList;
        Refill();
    }

    /// <summary>The hero's own entry list, shared, not a copy.</summary>
    public List<long> entryList { get; }

    /// <summary>Always holds all five kinds.</summary>
    public Dictionary<ClanType, long> talent { get; } = new();

    /// <summary>Sums the talent effects [kind, value] of the entries; effects of other kinds add nothing here.</summary>
    public void Refill()
    {
        foreach (var kind in Enum.GetValues<ClanType>())
        {
            talent[kind] = 0;
        }

        var entries = data_partnerEntry.Instance.cfgs;
        foreach (var entryId in entryList)
        {
            if (!entries.TryGetValue(entryId, out var entry) || entry.effect.Count < 2)
            {
                continue;
            }

            var kind = entry.effect[0];
            if (kind is >= 1 and <= 5)
            {
                talent[(ClanType)kind] += entry.effect[1];
            }
        }
    }
}
