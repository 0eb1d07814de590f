/*
 * Validates the shipped tables for draws, shop, sign-in and stock prices, rather than the code
 * that reads them. Each test starts with TestPlatform.Fresh and then walks the types, levels or
 * stocks through the tables' own lookups. The draw test gathers its findings in a list and fails
 * once at the end, so one run shows every gap it found; the others stop at the first failing level
 * or stock.
 */
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Content;

/// <summary>What the draws, the shop, the sign-in and the stock market need of the shipped tables, read through the game's own lookups.</summary>
public sealed class ActivityContentTests
{
    /// <summary>
    /// Highest sect level the tables must serve; both level loops run from 1 up to and including
    /// it.
    /// </summary>
    private const int Levels = 36;

    [Fact]
    public void Every_box_at_every_sect_level_has_slot_one_a_pity_prize_and_every_hero_of_its_tier()
    {
        TestPlatform.Fresh();
        var problems = new List<string>();
        var heroGoods = data_partnerGood.Instance;
        for (long type = 1; type <= 6; type++)
        {
            // Six box types share three tiers: types 1 to 3 give 1, 2, 3 and types 4 to 6 repeat
            // them. Type 5, for example, gives (4 % 3) + 1 = 2.
            var tier = ((type - 1) % 3) + 1;
            // A hero's tier is the thousands part of its id, and its goods id is 110000 plus the
            // hero id, so hero 1001 belongs to tier 1 and is drawn as goods 111001.
            var expected = data_partnerList.Instance.list.Where(h => h.id / 1000 == tier && h.id < 9000).Select(h => 110000 + h.id).ToHashSet();
            for (long lev = 1; lev <= Levels; lev++)
            {
                var cells = data_box.Instance.getList(type, lev);
                if (!cells.ContainsKey(1))
                {
                    problems.Add($"data_box type {type} level {lev}: no sit 1");
                }

                if (!cells.Values.Any(c => c.floorTimes > 0))
                {
                    problems.Add($"data_box type {type} level {lev}: no pity prize");
                }

                // Cells may also hold ordinary goods, so only ids that data_partnerGood knows
                // count as heroes. The sets must then match exactly: a missing hero and one from
                // another tier both fail.
                var heroes = cells.Values.Select(c => c.item[0]).Where(id => heroGoods.GetCfgByGoodId(id) != null).ToHashSet();
                if (!heroes.SetEquals(expected))
                {
                    problems.Add($"data_box type {type} level {lev}: draws {heroes.Count} heroes, not the {expected.Count} of tier {tier}");
                }

                if (data_boxShow.Instance.GetCfg(type, lev).item.Count == 0)
                {
                    problems.Add($"data_boxShow type {type} level {lev}: nothing to preview");
                }
            }

            // The limit must be positive and divisible by ten: 20 passes, 25 would leave five
            // draws that no ten-draw could use.
            if (!data_boxTimes.Instance.cfgs.TryGetValue(type, out var times) || times.times <= 0 || times.times % 10 != 0)
            {
                problems.Add($"data_boxTimes type {type}: the daily limit must be whole ten-draws");
            }
        }

        Assert.Equal(48, data_partnerList.Instance.list.Count(h => h.id < 9000));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_sect_level_has_a_full_sign_in_cycle_and_once_the_shop_opens_six_goods_to_offer()
    {
        TestPlatform.Fresh();
        for (long lev = 1; lev <= Levels; lev++)
        {
            var cycle = data_sign.Instance.GetList(lev);
            Assert.True(cycle.Select(r => r.day).SequenceEqual([1, 2, 3, 4, 5, 6, 7]), $"data_sign level {lev}");
            // Levels below the shop's opening still had their sign-in days checked above; only the
            // goods count is skipped.
            if (lev < data_system.Instance.shopOpen)
            {
                continue;
            }

            // Both ends of the level range count. Rows whose week[1] is 1 are left out here, and
            // the last assertion requires at least one such row to exist.
            var open = data_shop.Instance.list.Count(r => r.lev[0] <= lev && lev <= r.lev[1] && r.week[1] >= 2);
            Assert.True(open >= 6, $"data_shop level {lev}: {open} everyday goods");
        }

        Assert.Contains(data_shop.Instance.list, r => r.week[1] == 1);
    }

    [Fact]
    public void The_price_schedule_covers_every_stock_with_four_prices_a_day()
    {
        TestPlatform.Fresh();
        var rows = data_stockMarket.Instance.list;
        Assert.True(rows.Count >= 120);
        for (var id = 1; id <= data_stockMarket.stockNumber; id++)
        {
            Assert.NotEmpty(data_stockName.Instance.GetName(id));
            // A row may hold more than four prices for a stock, but each one must be above zero.
            Assert.All(rows, row => Assert.True(row.GetStock(id).Count >= 4 && row.GetStock(id).All(p => p > 0), $"data_stockMarket row {row.index} stock{id}"));
        }
    }
}
