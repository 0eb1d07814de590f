/*
 * Validates the shipped trading house tables, where data_businessRefresh maps a slot and sect
 * level to a list of deal ids and data_business holds the deals. One test sweeps every slot and
 * level and reports its findings together. The other tries every possible opening draw against
 * three fixed heroes, to show that a new player can never be dealt an offer they cannot fill.
 */
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Content;

/// <summary>What the trading house needs of the shipped tables, read through the game's own lookups.</summary>
public sealed class BusinessContentTests
{
    private const int Levels = 36;
    private const int Slots = 5;

    [Fact]
    public void Every_slot_draws_from_a_row_of_its_own_at_every_sect_level_and_slot_five_offers_the_rare_long_deals()
    {
        TestPlatform.Fresh();
        var problems = new List<string>();
        var deals = data_business.Instance.cfgs;
        // Each deal must last 1 to 8 hours, give 1 to 3 rewards and name at least one element.
        problems.AddRange(deals.Values.Where(d => d.time is < 1 or > 8 || d.award.Count is < 1 or > 3 || d.partnerList.Count == 0)
            .Select(d => $"data_business row id={d.id}: {d.time} h, {d.award.Count} rewards, {d.partnerList.Count} elements"));
        for (long sit = 1; sit <= Slots; sit++)
        {
            for (long lev = 1; lev <= Levels; lev++)
            {
                var row = data_businessRefresh.Instance.groupDic[sit].FirstOrDefault(r => LevRange.Contains(r.lev, lev));
                if (row == null || row.list.Count == 0)
                {
                    problems.Add($"data_businessRefresh sit {sit} level {lev}: no row, the slot would fall back to deal 1");
                    // Without a row there are no deals to compare, so the remaining checks for
                    // this slot and level are skipped.
                    continue;
                }

                var offered = row.list.Select(id => deals[id]).ToList();
                // Holds the highest star demand among slot 1's deals at this level, not a
                // duration. It is the bar for slot 5.
                var shortest = data_businessRefresh.Instance.groupDic[1].First(r => LevRange.Contains(r.lev, lev)).list.Max(id => deals[id].partnerStar);
                // Each deal in slot 5 must take eight hours and ask for strictly more stars than
                // that bar: if slot 1 goes up to 2, slot 5 starts at 3.
                if (sit == Slots && offered.Any(d => d.time != 8 || d.partnerStar <= shortest))
                {
                    problems.Add($"data_businessRefresh sit 5 level {lev}: not only rare eight-hour deals asking more stars than slot 1");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void At_the_opening_level_the_first_three_heroes_at_one_star_fill_the_first_three_slots_whatever_they_offer()
    {
        TestPlatform.Fresh();
        var lev = data_system.Instance.businessOpen;
        // Elements are kept in hero order, so index 0 belongs to hero 1001. Two heroes may share
        // an element, so the matching below works on indexes.
        var elements = new long[] { 1001, 1002, 1003 }.Select(id => data_partnerList.Instance.cfgs[id].fetterId).ToArray();
        var offers = Enumerable.Range(1, 3)
            .Select(sit => data_businessRefresh.Instance.groupDic[sit].First(r => LevRange.Contains(r.lev, lev)).list.Select(id => data_business.Instance.cfgs[id]).ToList())
            .ToList();

        // The three loops cover each combination of one deal per slot, because the draw is not
        // known in advance.
        foreach (var a in offers[0])
        {
            foreach (var b in offers[1])
            {
                foreach (var c in offers[2])
                {
                    BusinessCfg[] draw = [a, b, c];
                    // An order assigns heroes to slots: [2,0,1] sends hero 1003 to the first deal,
                    // 1001 to the second and 1002 to the third. One order in which every deal
                    // accepts its hero at one star is enough, and no hero is used twice.
                    var fits = Permutations([0, 1, 2]).Any(order =>
                        Enumerable.Range(0, 3).All(i => draw[i].partnerStar <= 1 && draw[i].partnerList.Contains(elements[order[i]])));
                    Assert.True(fits, $"deals {a.id}, {b.id}, {c.id} at level {lev} cannot all be taken by heroes of elements {string.Join(",", elements)}");
                }
            }
        }
    }

    /// <summary>
    /// Puts each item first in turn and appends every ordering of the rest, so three items give six
    /// arrays. The items must be distinct, since removing the first by value would drop its
    /// duplicates as well.
    /// </summary>
    private static IEnumerable<int[]> Permutations(int[] items) => items.Length <= 1
        ? [items]
        : items.SelectMany(first => Permutations(items.Where(i => i != first).ToArray()).Select(rest => rest.Prepend(first).ToArray()));
}
