using System.Globalization;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>Rolling a hero's entries (traits).</summary>
public sealed partial class PartnerVo
{
    /// <summary>No entry type may appear more than this many times among the random entries of one roll.</summary>
    private const int MaxSameType = 2;

    /// <summary>
    /// Draws that land on a type already taken are drawn again; a table where every weighted type is
    /// taken would never let the roll finish, so the redraws stop here and the draw gives nothing.
    /// </summary>
    private const int MaxRedraws = 1000;

    /// <summary>Rolls the entries anew: the fixed ones of the hero's row first, then the random ones in draw order.</summary>
    public void ResetEntry()
    {
        entryList.Clear();
        if (cfg != null)
        {
            var counts = cfg.numEntryList;
            var picked = WeightedPick.Pick(counts, Weight);
            var number = picked >= 0 && counts[picked].Count > 0 ? counts[picked][0] : 0;
            for (long i = 0; i < number; i++)
            {
                var entryId = GetRandomEntry();
                if (entryId != 0)
                {
                    entryList.Add(entryId);
                }
            }

            entryList.InsertRange(0, cfg.setEntryList);
        }

        GamePrefs.SetList("partnerEntry_" + id.ToString(CultureInfo.InvariantCulture), entryList);
        entryValue.Refill();
    }

    /// <summary>One random entry whose type the hero does not yet hold twice; 0 when none can be drawn.</summary>
    public long GetRandomEntry()
    {
        if (cfg == null)
        {
            return 0;
        }

        var typeCounts = new Dictionary<long, int>();
        foreach (var entryId in entryList)
        {
            var type = EntryType(entryId);
            typeCounts[type] = typeCounts.GetValueOrDefault(type) + 1;
        }

        var rows = cfg.randomEntryList;
        if (!rows.Any(row => row.Count > 0 && typeCounts.GetValueOrDefault(EntryType(row[0])) < MaxSameType))
        {
            return 0;
        }

        for (var draw = 0; draw < MaxRedraws; draw++)
        {
            var picked = WeightedPick.Pick(rows, Weight);
            if (picked < 0 || rows[picked].Count == 0)
            {
                return 0;
            }

            var entryId = rows[picked][0];
            if (typeCounts.GetValueOrDefault(EntryType(entryId)) < MaxSameType)
            {
                return entryId;
            }
        }

        return 0;
    }

    private static long Weight(IReadOnlyList<long> row) => row.Count > 1 ? row[1] : 0;

    private static long EntryType(long entryId) =>
        data_partnerEntry.Instance.cfgs.TryGetValue(entryId, out var entry) ? entry.type : 0;
}
