/*
 * Checks the commission slots, where a hero is sent on a deal and the goods are collected when its
 * time is up. A slot goes from offered to running through BusinessDeals.Start, and back to offered
 * with a new deal through Collect or CollectAll; BusinessVo holds its state and GamePrefs keeps it
 * across restarts. The tests fix the clock and the heroes owned, and either save an offer in
 * advance or script the random numbers, so that the deals are known. Saved values have to be
 * written before the view or BusinessVo first reads the slot.
 */
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Heroes;
using static Cloudpeak.Game.Tests.Activities.BusinessFixture;

namespace Cloudpeak.Game.Tests.Activities;

public sealed class BusinessTests
{
    /// <summary>
    /// An offer is drawn once and then kept: neither opening the view again nor reloading the saved
    /// data may draw another.
    /// </summary>
    [Fact]
    public void Idle_slots_keep_their_offer_and_name_until_collected_and_across_a_restart()
    {
        var views = Open(lev: 3);
        // Slot by slot: the deal, then its name. Slot 4 has no row below level 5, so it offers deal 1.
        views.Platform.Random.Script(0.9, 0.0, 0.0, 0.9, 0.0, 0.0, 0.9, 0.0, 0.0);
        // Nine numbers serve five slots, because slot 4 draws no deal. Slot 1 uses 0.9 to take the
        // second entry of [1,2], deal 2, and 0.0 for the first name; slot 2 uses 0.0 for deal 1
        // and 0.9 for the second name.
        ShowView(views);

        var first = Enumerable.Range(1, 5).Select(s => (BusinessVo.GetVo(s).id, BusinessVo.GetVo(s).DisplayName)).ToList();
        Assert.Equal([(2L, NameA), (1L, NameB), (2L, NameA), (1L, NameB), (3L, NameA)], first);
        Assert.Equal(NameA, views.ReadText(Rows + "item1/nameTxt"));
        // The deal asks for a wood hero: the element is named, as its icon shows.
        Assert.Equal("英雄星级：3   英雄类型：木", views.ReadText(Rows + "item1/needTxt"));
        Assert.Equal("Textures/PartnerUI/partnerType2", views.Find<Cloudpeak.Engine.Controls.Image>(Rows + "item1/typeIcon").SpriteName);

        GUIManager.Instance.CloseView(BusinessView.ViewName);
        // These numbers are the reverse of the first script, so a slot that drew again would end
        // up with a different deal or name.
        views.Platform.Random.Script(0.0, 0.9, 0.9, 0.0, 0.9, 0.9, 0.0, 0.9, 0.9);
        ShowView(views);
        Assert.Equal(first, Enumerable.Range(1, 5).Select(s => (BusinessVo.GetVo(s).id, BusinessVo.GetVo(s).DisplayName)));

        HeroFixture.Reopen(views.Platform, Tables());
        Assert.Equal(first, Enumerable.Range(1, 5).Select(s => (BusinessVo.GetVo(s).id, BusinessVo.GetVo(s).DisplayName)));
    }

    [Fact]
    public void A_hero_picked_in_the_view_counts_down_and_the_deal_is_collected_once_when_the_clock_has_moved()
    {
        var views = Open(lev: 3);
        // Saving the offer first makes slot 1 show deal 1, which wants a metal or water hero of
        // one star and takes an hour.
        GamePrefs.SetLong("business_refreshId1", 1);
        ShowView(views);
        Assert.True(Shown(views, Rows + "item1/addBtn/redPoint"));

        views.Click(Rows + "item1/addBtn");
        var picker = GUIManager.Instance.GetView(BusinessSelectView.ViewName) as BusinessSelectView;
        Assert.NotNull(picker);
        views.RunFrames(1);
        // Metal or water, one star or more, in roster order.
        Assert.Equal([1001L, 1003, 1004], picker!.Heroes);
        Assert.Equal("1星", picker.Node.FindAnywhere("item1")!.Get<Cloudpeak.Engine.Controls.Text>("lvItem/lvTxt").Content);

        // Confirming with no hero chosen must leave the slot as it was and only show a hint.
        views.Click("BusinessSelectView/bg/sureBtn");
        Assert.Equal(BusinessDeals.PickFirstTip, Toast(views));
        Assert.Equal(BusinessState.Offered, BusinessVo.GetVo(1).State);

        // item1 is the second candidate, hero 1003. The first part of the node's path is the root
        // itself, which Click does not expect, so it is dropped.
        views.Click(string.Join('/', picker.Node.FindAnywhere("item1")!.PathFromRoot.Split('/').Skip(1)));
        // The gold band marks the chosen hero alone.
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(i => picker.Node.FindAnywhere("item" + i)!.Get<Cloudpeak.Engine.Controls.Image>("select").ActiveSelf));
        views.Click("BusinessSelectView/bg/sureBtn");
        views.RunFrames(1);
        Assert.False(GUIManager.Instance.IsOpen(BusinessSelectView.ViewName));
        var slot = BusinessVo.GetVo(1);
        Assert.Equal((1003L, Now), (slot.partnerId, slot.startTime));
        Assert.Equal(1003, GamePrefs.GetLong("businessPartnerId_1", 0));
        Assert.Equal("剩余时间：01时00分00秒", Row(1).timeTxt.Content);
        Assert.False(Shown(views, Rows + "item1/collectBtn"));
        Assert.True(Row(1).HasTimer);

        SetClock(views, Now + 3599);
        // The countdown is refreshed by the row's timer, so the run lasts a little over a second
        // to let it tick.
        views.RunFor(1.1f);
        Assert.Equal("剩余时间：01秒", Row(1).timeTxt.Content);

        // Exactly no time left is done.
        SetClock(views, Now + 3600);
        views.RunFor(1.1f);
        Assert.True(Shown(views, Rows + "item1/collectBtn"));
        Assert.Equal(string.Empty, Row(1).timeTxt.Content);

        // Set to a value other than 0 so that the reset made by collecting can be seen.
        BusinessVo.adsTimes = 3;
        var (stone, money) = (GameModel.Instance.stone, GameModel.Instance.money);
        views.Click(Rows + "item1/collectBtn");
        Assert.True(GUIManager.Instance.IsOpen(AwardView.ViewName));
        // Deal 1 pays 100 of good 2 and 5 of good 1, which the model keeps as stone and money.
        Assert.Equal((stone + 100, money + 5), (GameModel.Instance.stone, GameModel.Instance.money));
        Assert.Equal(1, DailyTaskView.GetToDayTimes(DailyTaskType.business));
        Assert.Equal(0, BusinessVo.adsTimes);
        Assert.Equal((BusinessState.Offered, 0L), (slot.State, slot.startTime));
        // The new offer is drawn at random from slot 1's list [1,2], so either deal is right.
        Assert.Contains(slot.id, new long[] { 1, 2 });

        // A second press (or a stale button) pays nothing.
        Assert.False(BusinessDeals.Collect(1));
        Assert.Equal(stone + 100, GameModel.Instance.stone);
        Assert.Equal(1, DailyTaskView.GetToDayTimes(DailyTaskType.business));
    }

    [Fact]
    public void A_hero_on_one_deal_is_neither_listed_nor_lights_a_dot_for_another_and_cannot_be_sent_twice()
    {
        // Of these two heroes only 1001, a metal one, suits deal 1, which both slots offer.
        // Sending it away must therefore leave slot 2 without a candidate.
        var views = Open(3, 1001, 1002);
        GamePrefs.SetLong("business_refreshId1", 1);
        GamePrefs.SetLong("business_refreshId2", 1);
        ShowView(views);
        Assert.True(Shown(views, Rows + "item2/addBtn/redPoint"));

        Assert.True(BusinessDeals.Start(1, 1001));
        views.RunFrames(1);
        Assert.False(Shown(views, Rows + "item2/addBtn/redPoint"));
        Assert.Empty(BusinessDeals.Candidates(2));

        // Refused without a change: the busy hero elsewhere, a second hero on a running slot, a hero not
        // owned, a hero of the wrong element.
        foreach (var (sit, hero) in new (long, long)[] { (2, 1001), (1, 1002), (2, 1003), (2, 1002) })
        {
            Assert.False(BusinessDeals.Start(sit, hero));
        }

        // The running slot keeps its hero and slot 2 has none, so the four refusals left no trace
        // in memory or in the saved value.
        Assert.Equal((1001L, 0L), (BusinessVo.GetVo(1).partnerId, BusinessVo.GetVo(2).partnerId));
        Assert.Equal(1001, GamePrefs.GetLong("businessPartnerId_1", 0));
    }

    [Fact]
    public void Five_advert_redraws_renew_idle_offers_only_and_collecting_a_deal_brings_them_back()
    {
        var views = Open(lev: 3);
        // Slot 1 is running and must come through the redraws untouched, while slot 2 starts on
        // deal 1 so that its change to deal 4 shows.
        Running(1, 1, 1001, ago: 0);
        GamePrefs.SetLong("business_refreshId2", 1);
        var view = ShowView(views);

        for (var i = 1; i <= BusinessDeals.MaxAdsRedraws; i++)
        {
            Assert.True(view.adsBtn.ActiveSelf);
            // Slot 2 draws deal 4 each time; its name stays while the deal does.
            views.Platform.Random.Script(0.9, 0.0);
            Assert.True(BusinessDeals.Redraw());
            views.RunFrames(1);
            Assert.Equal(BusinessDeals.RedrawnTip, Toast(views));
            Assert.Equal(4, BusinessVo.GetVo(2).id);
        }

        Assert.False(view.adsBtn.ActiveSelf);
        Assert.False(BusinessDeals.Redraw());
        Assert.Equal(5, BusinessVo.adsTimes);
        // Deal, hero and start time of the running slot are what they were before the five
        // redraws.
        Assert.Equal((1L, 1001L, Now), (BusinessVo.GetVo(1).id, BusinessVo.GetVo(1).partnerId, BusinessVo.GetVo(1).startTime));

        // Deal 1 takes 3600 seconds and began at Now, so it can be collected from this second on.
        SetClock(views, Now + 3600);
        Assert.True(BusinessDeals.Collect(1));
        views.RunFrames(1);
        Assert.True(view.adsBtn.ActiveSelf);
    }

    [Fact]
    public void Collect_all_pays_every_finished_deal_in_one_popup_and_leaves_the_running_one()
    {
        var views = Open(lev: 3);
        // Started exactly one full duration ago, so this deal is just finished. Slot 2 is an hour
        // overdue, and slot 3 has run for only a minute of its longer deal.
        Running(1, 1, 1001, ago: 3600);
        Running(2, 1, 1003, ago: 7200);
        Running(3, 2, 1002, ago: 60);
        var view = ShowView(views);
        Assert.True(view.collectAllBtn.ActiveSelf);

        var stone = GameModel.Instance.stone;
        views.Click("BusinessView/bg/buttons/collectAllBtn");
        var award = GUIManager.Instance.GetView(AwardView.ViewName) as AwardView;
        // Equal goods are added up across deals: twice 100 of good 2 and twice 5 of good 1 give
        // one line each.
        Assert.Equal([(2L, 200L), (1L, 10L)], award!.ShownGoods);
        Assert.Equal(stone + 200, GameModel.Instance.stone);
        // The daily task counts the deals collected, not the presses of the button.
        Assert.Equal(2, DailyTaskView.GetToDayTimes(DailyTaskType.business));
        Assert.Equal([BusinessState.Offered, BusinessState.Offered, BusinessState.Running], Enumerable.Range(1, 3).Select(s => BusinessVo.GetVo(s).State));

        views.RunFrames(1);
        Assert.False(view.collectAllBtn.ActiveSelf);
        Assert.False(BusinessDeals.CollectAll());
        Assert.Equal(stone + 200, GameModel.Instance.stone);
    }

    /// <summary>
    /// A start time can lie ahead of the clock, for instance when the device clock has been set
    /// back. Here the wait would be 7200 + 3600 = 10800 seconds if the saved value were used as it
    /// is.
    /// </summary>
    [Fact]
    public void A_saved_start_after_now_counts_from_now_instead_of_stretching_the_wait()
    {
        var views = Open(lev: 3);
        GamePrefs.SetLong("businessId_1", 1);
        GamePrefs.SetLong("businessPartnerId_1", 1001);
        GamePrefs.SetLong("businessStartTime_1", Now + 7200);
        GamePrefs.SetLong("businessNameId_1", 11);

        var slot = BusinessVo.GetVo(1);
        Assert.Equal(3600, slot.GetRemaining());
        // The corrected start is saved as well, so the next load does not meet the future time
        // again.
        Assert.Equal(Now, GamePrefs.GetLong("businessStartTime_1", 0));
        Assert.Equal(BusinessState.Running, slot.State);
    }

    [Fact]
    public void A_slot_whose_deal_left_the_tables_frees_its_hero_and_offers_a_new_deal()
    {
        var views = Open(lev: 3);
        // No row in the fixture has id 99, so the slot holds a hero on a deal whose duration and
        // award cannot be looked up. The saved offer names the same id and has to be replaced too.
        GamePrefs.SetLong("businessId_1", 99);
        GamePrefs.SetLong("businessPartnerId_1", 1001);
        GamePrefs.SetLong("businessStartTime_1", Now - 60);
        GamePrefs.SetLong("business_refreshId1", 99);
        GamePrefs.SetLong("business_refreshId2", 1);

        ShowView(views);

        var slot = BusinessVo.GetVo(1);
        Assert.Contains("配置错误,经商id 99", views.Platform.Log.Errors);
        Assert.Equal((BusinessState.Offered, 0L), (slot.State, slot.partnerId));
        Assert.Contains(slot.id, new long[] { 1, 2 });
        Assert.Equal(slot.id, GamePrefs.GetLong("business_refreshId1", 0));
        Assert.True(Shown(views, Rows + "item1"));
        // Slot 2 offers deal 1, which accepts metal heroes, so finding 1001 here proves that the
        // dropped deal no longer holds it.
        Assert.Contains(1001L, BusinessDeals.Candidates(2));
    }
}
