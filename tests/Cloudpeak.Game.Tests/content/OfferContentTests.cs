/*
 * Checks the investment plans against the figures printed in their panels' text, and the zero-cost
 * shop against its refund rule. Two generated regexes pull the first voucher amount and the first
 * percentage out of BuyText, and VouchersIn totals what the tables pay. Both tests call
 * TestPlatform.Fresh before they read any table, since the voucher id itself comes from
 * data_system.
 */
using System.Text.RegularExpressions;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Content;

/// <summary>The shipped investment plans and zero-cost shop keep the promises their pages print.</summary>
public sealed partial class OfferContentTests
{
    [GeneratedRegex(@"(\d+)券")]
    private static partial Regex VoucherPromise();

    [GeneratedRegex(@"(\d+)%")]
    private static partial Regex ReturnPromise();

    /// <summary>
    /// Counts the award pairs whose goods id is the voucher id and ignores other goods. A row that
    /// awards 100 vouchers and 5 of something else adds 100.
    /// </summary>
    private static long VouchersIn(IEnumerable<InvestPlanCfg> rows) =>
        rows.SelectMany(r => r.awardList).Where(p => p[0] == data_system.Instance.chargeId).Sum(p => p[1]);

    [Fact]
    public void Each_plan_pays_the_vouchers_its_text_promises_and_the_daily_plan_its_return()
    {
        TestPlatform.Fresh();
        var daily = long.Parse(VoucherPromise().Match(ActivityInvestPanel1.BuyText).Groups[1].Value);
        var sect = long.Parse(VoucherPromise().Match(ActivityInvestPanel2.BuyText).Groups[1].Value);
        // Pins the parsed amounts, so a change of text, or a regex that picks up another number,
        // shows before the tables are compared.
        Assert.Equal((4000L, 2500L), (daily, sect));
        Assert.Equal(daily, VouchersIn(data_invest1.Instance.list));
        Assert.Equal(sect, VouchersIn(data_invest2.Instance.list));

        var percent = long.Parse(ReturnPromise().Match(ActivityInvestPanel1.BuyText).Groups[1].Value);
        // The promised return is the whole payout as a percentage of the price, with the remainder
        // dropped: 4000 vouchers for a price of 500 would be 800.
        Assert.Equal(percent, daily * 100 / data_invest1.Instance.needMoeny);

        // Plan days run 1..n; sect levels rise and each names a level the sect can reach.
        Assert.Equal(Enumerable.Range(1, data_invest1.Instance.list.Count), data_invest1.Instance.list.Select(r => r.day));
        var levels = data_invest2.Instance.list.Select(r => r.level).ToList();
        Assert.Equal(levels.Order(), levels);
        Assert.All(levels, l => Assert.NotNull(data_clanLev.Instance.GetCfg(l)));
    }

    [Fact]
    public void The_zero_cost_shop_has_seven_rows_each_refunding_its_price_later_than_the_last_with_treasures_among_them()
    {
        TestPlatform.Fresh();
        var rows = data_zeroShop.Instance.list;
        Assert.Equal(7, rows.Count);
        var problems = new List<string>();
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // The count is tested first, so the pair is indexed only when exactly one exists. A
            // shop row must refund its full price in vouchers and nothing else.
            if (row.backawardList.Count != 1 || row.backawardList[0][0] != data_system.Instance.chargeId || row.backawardList[0][1] != row.money)
            {
                problems.Add($"data_zeroShop row {row.index}: backaward must give back its {row.money} vouchers");
            }

            // Both values must rise strictly, so a tie is reported as well; the first row has no
            // predecessor to compare with.
            if (i > 0 && (row.day <= rows[i - 1].day || row.money <= rows[i - 1].money))
            {
                problems.Add($"data_zeroShop row {row.index}: day and money must rise from row to row");
            }

            if (row.awardList.Count == 0)
            {
                problems.Add($"data_zeroShop row {row.index}: award gives nothing");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
        var treasures = data_treasure.Instance.list.Select(t => t.goodId).ToHashSet();
        Assert.Contains(rows, r => r.awardList.Any(p => treasures.Contains(p[0])));
    }
}
