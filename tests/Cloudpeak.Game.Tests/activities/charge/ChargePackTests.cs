/*
 * Checks when a charge pack is free, what a voucher purchase takes and gives, and how both kinds
 * of claim feed spending, VIP progress and the pot. Tests enter through the fixture, which fixes
 * the clock and puts the sect at level 4, then act on ChargeItem. Press goes through the alerts a
 * player would see, while Pay and ClaimFree skip the confirmation and return whether they
 * succeeded. Results are read back from GameModel, GamePrefs and the fixture's Totals. Packs are
 * priced in vouchers, and GameModel's money is what they pay out.
 */
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Online;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Activities.ChargeFixture;

namespace Cloudpeak.Game.Tests.Activities;

public sealed class ChargePackTests
{
    [Theory]
    [InlineData(10)]   // claimed in the morning
    [InlineData(23)]   // claimed at 23:00: free again an hour later, at midnight
    public void A_daily_pack_is_free_once_per_local_day_then_asks_for_vouchers_until_midnight(long hour)
    {
        var views = Enter(vouchers: 50, unixTime: Monday + (hour * Hour));

        ChargeItem.Press(Daily);
        Assert.Equal(ChargeItem.GainTip.Replace("{0}", "60"), Alert(views));
        // The stored time is the midnight that opened the day, not the hour of the claim, so both
        // rows leave the same value.
        Assert.Equal(Monday, GamePrefs.GetLong("chargeLastTime1", 0));
        Assert.Equal(60, GameModel.Instance.money);
        views.Click("AlertView/bg/okBtn");

        // A second press the same day is a purchase: it asks first and takes nothing until confirmed.
        SetClock(views, Monday + (24 * Hour) - 1);
        // One second before midnight the pack still waits, whichever hour it was claimed at.
        Assert.Equal(ChargeFreeState.Waiting, ChargeItem.GetFreeState(Daily));
        ChargeItem.Press(Daily);
        Assert.Equal("确认使用<color=#00FF00>6</color>金卷吗？", Alert(views));
        Assert.Equal((50L, 60L), (Held(), GameModel.Instance.money));
        views.Click("AlertView/bg/btnPanel/sureBtn");
        // The purchase takes 6 of the 50 vouchers and adds a second 60 to the 60 from the free
        // claim.
        Assert.Equal((44L, 120L), (Held(), GameModel.Instance.money));
        // Buying must not move the free-claim time, or a purchase would delay the next free claim.
        Assert.Equal(Monday, GamePrefs.GetLong("chargeLastTime1", 0));

        SetClock(views, Monday + (24 * Hour));
        Assert.Equal(ChargeFreeState.Free, ChargeItem.GetFreeState(Daily));
    }

    [Fact]
    public void Packs_for_300_vouchers_raise_spending_today_and_in_all_vip_progress_and_the_pot_by_300()
    {
        Enter(vouchers: 300);

        // The prices are 6 + 20 + 274 = 300, so the last payment empties the bag exactly.
        Assert.True(ChargeItem.Pay(Daily));
        Assert.True(ChargeItem.Pay(Advert));
        Assert.True(ChargeItem.Pay(Big));

        Assert.Equal((300L, 300L, 300L, 300L), Totals());
        // VIP 0 uses up 100 of the 300, which leaves 200 towards VIP 1's 1000.
        Assert.Equal((1L, 200L), (GameModel.Instance.vip, GameModel.Instance.vipExp));
        Assert.Equal(0, Held());
        Assert.Equal(3260, GameModel.Instance.money);
        // The title counter follows the amount gained, 60 + 200 + 3000, and not the vouchers
        // spent.
        Assert.Equal(3260, TitlePanel.GetTimes(TitleType.money));
    }

    [Fact]
    public void A_free_claim_counts_its_price_in_every_total_as_if_paid()
    {
        Enter();
        Assert.True(ChargeItem.ClaimFree(Advert));
        Assert.Equal((20L, 20L, 20L, 20L), Totals());
    }

    /// <summary>
    /// In the second row 1100 covers VIP 0's 100 and VIP 1's 1000, so a single payment has to pass
    /// two levels and end on zero.
    /// </summary>
    [Theory]
    [InlineData(90, 20, 1, 10)]    // 100 needed at VIP 0: ten carry into VIP 1
    [InlineData(0, 1100, 2, 0)]    // one pack climbs two levels
    [InlineData(99, 0, 0, 99)]
    public void Vip_progress_carries_its_surplus_into_the_next_level(long before, long price, long vip, long after)
    {
        Enter(vouchers: price);
        GameModel.Instance.Add_vipExp(before);
        // This pack is not in the table, so the price can be set freely. Its level of 99 shows
        // that Pay does not depend on the free-claim level.
        var pack = new Cloudpeak.Game.Config.ChargeCfg { chargeId = 9, money = price, value = 1, cd = 24, need_lev = 99 };

        Assert.True(ChargeItem.Pay(pack));
        Assert.Equal((vip, after), (GameModel.Instance.vip, GameModel.Instance.vipExp));
    }

    [Fact]
    public void A_pack_below_its_level_is_sold_for_vouchers_and_too_few_vouchers_change_nothing()
    {
        // One voucher short of the big pack's 274.
        var views = Enter(vouchers: 273);
        Assert.Equal(ChargeFreeState.Locked, ChargeItem.GetFreeState(Big));

        ChargeItem.Press(Big);
        Assert.Equal(ChargeItem.LackTip, Alert(views));
        views.Click("AlertView/bg/okBtn");
        // Pay refuses by itself too, so the check does not rest on Press alone.
        Assert.False(ChargeItem.Pay(Big));
        Assert.Equal((273L, 0L), (Held(), GameModel.Instance.money));
        Assert.Equal((0L, 0L, 0L, 0L), Totals());

        GameModel.Instance.AddGoodsToBag(Voucher, 1);
        ChargeItem.Press(Big);
        views.Click("AlertView/bg/btnPanel/sureBtn");
        Assert.Equal((0L, 3000L), (Held(), GameModel.Instance.money));
        // No free-claim time is written by a purchase, so the pack still counts as never claimed
        // for free.
        Assert.Equal(0, GamePrefs.GetLong("chargeLastTime3", 0));
    }

    [Fact]
    public void A_second_free_claim_and_an_advert_that_ends_after_another_claim_pay_nothing()
    {
        var views = Enter();
        Assert.True(ChargeItem.ClaimFree(Daily));
        Assert.False(ChargeItem.ClaimFree(Daily));
        Assert.True(ChargeItem.ClaimFree(Advert));
        // 60 from the daily pack and 200 from the advert pack; the refused repeat adds nothing.
        Assert.Equal(260, GameModel.Instance.money);

        // Two days on the advert pack wants an advert; the pack is claimed another way while it plays.
        SetClock(views, Monday + (48 * Hour));
        Assert.Equal(ChargeFreeState.Advert, ChargeItem.GetFreeState(Advert));
        GameAdManager.Instance.LoadRewardAd();
        var ad = views.Platform.Advertising.DeliverLoad();
        ChargeItem.Press(Advert);
        // This claim renews the pack's waiting time while the advert is still running, so the
        // reward that arrives later finds nothing left to claim.
        Assert.True(ChargeItem.ClaimFree(Advert));
        views.Platform.Realtime.Advance(5);
        ad.Listener!.OnRewardArrived(false, true, 0, string.Empty);
        views.RunFrames(3);

        // 260 + 200 = 460; had the advert paid as well, it would be 660.
        Assert.Equal(460, GameModel.Instance.money);
        // Today holds only this claim's 20, while the all-time total keeps Monday's 26 and reaches
        // 46.
        Assert.Equal((20L, 46L), (ChargePanel3.GetToDayCharge(), AllCharge()));
    }

    [Fact]
    public void The_tab_dot_waits_for_packs_never_claimed_while_a_returned_free_claim_dots_only_its_row()
    {
        var views = Enter();
        Assert.True(ChargeItem.GetRedPoint());
        ChargeItem.ClaimFree(Daily);
        // The advert pack has not been claimed yet, and its first claim needs no advert, so it
        // keeps the dot on.
        Assert.True(ChargeItem.GetRedPoint());
        ChargeItem.ClaimFree(Advert);
        Assert.False(ChargeItem.GetRedPoint());   // the third pack is still locked

        SetClock(views, Monday + (72 * Hour));
        Assert.Equal(ChargeFreeState.Free, ChargeItem.GetFreeState(Daily));
        Assert.False(ChargeItem.GetRedPoint());

        // Level 5 unlocks the third pack, which has no claim on record, so the tab dot returns.
        GameModel.Instance.Set_clanLev(5);
        Assert.True(ChargeItem.GetRedPoint());
    }
}
