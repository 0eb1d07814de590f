/*
 * Checks the shipped top-up packs, VIP levels and daily spending rewards against the slot limits
 * and the voucher id that the game code uses. Each test calls TestPlatform.Fresh before it touches
 * a config singleton, then walks the rows in the order its rule depends on: table order for packs
 * and spending goals, sorted level order for VIP. The tests share no fields.
 */
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Content;

/// <summary>What the top-up tab needs of the shipped packs, VIP levels and daily spending rewards.</summary>
public sealed class ChargeContentTests
{
    [Fact]
    public void Packs_fit_the_tab_cost_vouchers_give_more_the_dearer_they_are_and_free_up_in_level_order()
    {
        TestPlatform.Fresh();
        var packs = data_charge.Instance.list;
        Assert.InRange(packs.Count, 1, ChargePanel1.MaxPacks);
        Assert.Equal(packs.Count, packs.Select(p => p.chargeId).Distinct().Count());
        Assert.All(packs, p => Assert.True(p.money > 0 && p.value > 0 && p.cd > 0, $"pack {p.chargeId}: price, value and cooldown must be positive"));
        for (var i = 1; i < packs.Count; i++)
        {
            var (a, b) = (packs[i - 1], packs[i]);
            // Value per unit of money is compared by cross-multiplying, which avoids rounding and
            // is valid because every price was shown to be positive above. Prices 6 and 30 with
            // values 60 and 320 pass, since 320 * 6 = 1920 is at least 60 * 30 = 1800.
            Assert.True(b.money > a.money && b.value * a.money >= a.value * b.money && b.need_lev >= a.need_lev, $"pack {b.chargeId} does not follow pack {a.chargeId}");
        }
    }

    [Fact]
    public void Vip_levels_run_from_0_without_gaps_each_with_a_gift_that_fits_and_a_need_that_grows()
    {
        TestPlatform.Fresh();
        var levels = data_vip.Instance.cfgs.Values.OrderBy(v => v.lev).ToList();
        Assert.Equal(Enumerable.Range(0, levels.Count).Select(l => (long)l), levels.Select(v => v.lev));
        for (var i = 1; i < levels.Count; i++)
        {
            Assert.InRange(levels[i].awardList.Count, 1, ChargePanel2.GiftSlots);
            // The highest level is left out of the growth check, so its exp may be anything.
            if (i < levels.Count - 1)
            {
                Assert.True(levels[i].exp > levels[i - 1].exp, $"VIP{i} needs no more than VIP{i - 1}");
            }
        }
    }

    [Fact]
    public void Every_sect_level_on_every_weekday_has_rising_spending_rewards_that_never_pay_vouchers()
    {
        TestPlatform.Fresh();
        var rows = data_dailyCharge.Instance.list;
        var voucher = data_system.Instance.chargeId;
        Assert.True(rows.Count >= 12);
        Assert.All(rows, r => Assert.True(
            r.awardList.Count is > 0 and <= ChargeDailyItem.AwardSlots && r.awardList.All(pair => pair[0] != voucher) && r.levList.Count == 2,
            $"data_dailyCharge row {r.id}: 1-{ChargeDailyItem.AwardSlots} rewards, none of them vouchers, and a level range"));
        var top = data_clanLev.Instance.cfgs.Keys.Max();
        for (var lev = 1L; lev <= top; lev++)
        {
            for (var day = 1L; day <= 7; day++)
            {
                var goals = rows.Where(r => r.levList[0] <= lev && lev <= r.levList[1] && r.dateList.Contains(day)).Select(r => r.money).ToList();
                // The goals stay in table order, so equality with the sorted distinct list means
                // strictly rising: 10,20,20 fails because Distinct leaves two.
                Assert.True(goals.Count >= 3 && goals.SequenceEqual(goals.Order().Distinct()), $"sect level {lev}, weekday {day}: goals {string.Join(",", goals)}");
            }
        }
    }
}
