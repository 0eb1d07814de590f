/*
 * Drives the production buildings through both their screens and the rules behind them,
 * ClanBuilding, ClanAddSpeedView and UpgradeReadyAt. Each test enters the game through
 * BuildingFixture.Enter, sets levels, heroes and goods on the ClanModel and GameModel singletons,
 * then acts by click or direct call and checks the holdings as well as the message shown. Yield is
 * a hero's talent divided by 1000 per second, which the expected amounts and times follow. Open
 * screens catch up with the models on the next frame, so RunFrames comes before most reads of a
 * changed screen.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Sect.BuildingFixture;

namespace Cloudpeak.Game.Tests.Sect;

/// <summary>The buttons, upgrades, speed-ups and collecting of the production screens, and every refusal among them.</summary>
public sealed class BuildingRulesTests
{
    /// <summary>
    /// Add a name and "Btn" to reach a button, as in "freeBtn".
    /// </summary>
    private const string Mine = "ClanStoneView/body/producePanel/btns/";

    private static string Alert(ViewHost views) => views.Find<Text>("AlertView/bg/msgTxt").Content;

    private static string Toast(ViewHost views) => views.Find<Text>("AlertTips/panel/txt").Content;

    /// <summary>
    /// Spends free uses on the counter alone, without the payout of ClanBuilding.FreeSpeed, so
    /// stocks stay as the test set them. The fixture gives the mine two a day and the ware building
    /// one.
    /// </summary>
    private static void UseFree(ClanType kind, int times)
    {
        for (var i = 0; i < times; i++)
        {
            data_adsSpeed.Instance.UseFreeTimes(kind);
        }
    }

    /// <summary>
    /// Waiting finds hide every speed-up, staffed or not. Without finds, an unstaffed mine shows no
    /// button. With a hero at work the charm button shows, next to the free one until both free
    /// uses are gone and the advert one after that.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, "")]
    [InlineData(true, false, 0, "item free")]
    [InlineData(true, false, 2, "item ads")]
    [InlineData(true, true, 0, "collect")]
    [InlineData(false, true, 0, "collect")]
    public void The_production_panel_shows_collecting_or_the_speed_ups_that_apply(bool staffed, bool finds, int freeUsed, string shown)
    {
        var views = Enter(Miner);
        if (staffed)
        {
            ClanModel.Instance.AddPartner(ClanType.Stone, Miner.Id);
        }

        if (finds)
        {
            ClanModel.Instance.AddGoodsToTempBag(ClanType.Stone, SectFixture.BoxA, 2);
        }

        UseFree(ClanType.Stone, freeUsed);
        GUIManager.Instance.OpenView(ClanStoneView.ViewName);

        // The array order fixes the order of names in the expected string.
        var visible = new[] { "collect", "item", "free", "ads" }.Where(b => views.Find<Button>(Mine + b + "Btn").ActiveSelf);
        Assert.Equal(shown, string.Join(" ", visible));
        // The dot calls for attention either way: the mine's only place is empty while a hero is
        // free, or finds are waiting.
        Assert.Equal(!staffed || finds, views.Find<Cloudpeak.Engine.SceneGraph.Node>("ClanStoneView/tab/tab0/redPoint").ActiveSelf);
    }

    /// <summary>
    /// The sect-level gate is reported before anything else. After it, a cost already held or a
    /// mine with nobody working gives an empty line, and only then is a time worked out from the
    /// missing stones.
    /// </summary>
    [Theory]
    // The fixture's clock reads 10:00 local; the miner yields 1.5 stones a second.
    [InlineData(1L, 0L, true, "按当前产出，约10:04可升级")] // 300 stones in 200 s, rounded up to the minute
    [InlineData(1L, 240L, true, "按当前产出，约10:01可升级")] // 60 stones in 40 s
    [InlineData(1L, 0L, false, "")] // nobody works the mine: no time to promise
    [InlineData(1L, 300L, true, "")] // held already: the button's dot says so
    [InlineData(2L, 0L, true, "宗门达到【宗门3阶】可升级")] // level 3 waits on the sect level first
    public void The_upgrade_tab_says_when_the_mine_s_own_yield_will_have_paid_for_the_next_level(long mineLev, long stones, bool staffed, string line)
    {
        var views = Enter(Miner);
        // Level 1 leads to a cost of 300 stones with no further gate; level 2 leads to level 3,
        // which needs sect level 3.
        ClanModel.Instance.Set_stoneLev(mineLev);
        GameModel.Instance.Add_stone(stones);
        if (staffed)
        {
            ClanModel.Instance.AddPartner(ClanType.Stone, Miner.Id);
        }

        GUIManager.Instance.OpenView<ClanStoneView>(ClanStoneView.ViewName)!.tab.SetIndex(1);
        views.RunFrames(1);

        Assert.Equal(line, views.ReadText("ClanStoneView/body/upgradePanel/conditionTxt"));
    }

    [Fact]
    public void The_finds_bag_says_when_the_heroes_at_work_next_roll_their_luck_boxes()
    {
        var views = Enter(Miner);
        const string line = "ClanStoneView/body/producePanel/bag/nextFindTxt";
        GUIManager.Instance.OpenView(ClanStoneView.ViewName);
        Assert.Equal(string.Empty, views.ReadText(line)); // nobody at work

        // The fixture's clock reads 10:00 local; the period began as the mine loaded.
        ClanModel.Instance.AddPartner(ClanType.Stone, Miner.Id);
        views.RunFrames(1);
        Assert.Equal("下次寻宝约10:10", views.ReadText(line));

        // Once the period has rolled, the screen names the next one.
        views.Platform.DeviceClock.Advance(610);
        // 610 seconds is one ten-minute period and a little more. UpdateDrop rolls that period
        // before the frame redraws the line, and the next one ends at 10:20, twenty minutes after
        // the start.
        ClanModel.Instance.UpdateDrop();
        views.RunFrames(1);
        Assert.Equal("下次寻宝约10:20", views.ReadText(line));
    }

    [Fact]
    public void A_cost_with_goods_the_sect_does_not_make_has_no_ready_time()
    {
        Enter(Miner);
        ClanModel.Instance.AddPartner(ClanType.Stone, Miner.Id);

        // One item the sect cannot produce makes the whole cost unpredictable, so the result is
        // null even though the stones alone have a time.
        Assert.Null(UpgradeReadyAt.SecondsUntil([[2, 500], [Ore, 2]]));
        // 500 stones at 1.5 a second take 333.3 seconds, rounded up so that the cost is really
        // covered by then.
        Assert.Equal(334, UpgradeReadyAt.SecondsUntil([[2, 500]]));
    }

    [Fact]
    public void Upgrading_without_the_cost_or_below_the_sect_level_is_refused_and_takes_nothing()
    {
        var views = Enter(Miner);
        // 100 short of the 300 that level 2 costs.
        GameModel.Instance.Add_stone(200);
        GUIManager.Instance.OpenView(ClanStoneView.ViewName);
        views.Click("ClanStoneView/tab/tab1");

        Assert.False(views.Find<Cloudpeak.Engine.SceneGraph.Node>("ClanStoneView/body/upgradePanel/upBtn/redPoint").ActiveSelf);
        views.Click("ClanStoneView/body/upgradePanel/upBtn");
        Assert.Equal(ClanBuilding.NoGoodsAlert, Alert(views));
        Assert.Equal(1, ClanModel.Instance.stoneLev);
        Assert.Equal(200, GameModel.Instance.stone);

        // Level 3 waits for sect level 3: the button hides and the condition names the level.
        ClanModel.Instance.Set_stoneLev(2);
        // The full cost of level 3 is now held, so the refusal below can only come from the sect
        // level.
        GameModel.Instance.Add_stone(10000);
        GameModel.Instance.AddGoodsToBag(Ore, 5);
        views.RunFrames(1);
        Assert.False(views.Find<Button>("ClanStoneView/body/upgradePanel/upBtn").ActiveSelf);
        Assert.Equal("宗门达到【宗门3阶】可升级", views.ReadText("ClanStoneView/body/upgradePanel/conditionTxt"));
        Assert.False(ClanBuilding.Upgrade(ClanType.Stone));
        Assert.Equal(2, ClanModel.Instance.stoneLev);
        Assert.Equal(10200, GameModel.Instance.stone);
        Assert.Equal(5, GameModel.Instance.GetGoodsNumber(Ore));

        // Nothing but the sect level changes, and the same call now succeeds, taking 500 stones
        // and 2 ore.
        GameModel.Instance.Set_clanLev(3);
        Assert.True(ClanBuilding.Upgrade(ClanType.Stone));
        Assert.Equal(9700, GameModel.Instance.stone);
        Assert.Equal(3, GameModel.Instance.GetGoodsNumber(Ore));
        views.RunFrames(1);
        // Level 3 is the last row of the fixture's mine table, so there is no next level to offer.
        Assert.Equal(ClanBuilding.FullLevel, views.ReadText("ClanStoneView/body/upgradePanel/cards/next/nextTxt"));
        Assert.False(views.Find<Button>("ClanStoneView/body/upgradePanel/upBtn").ActiveSelf);
    }

    [Fact]
    public void An_upgrade_after_the_day_s_free_speed_ups_brings_them_back()
    {
        var views = Enter(Miner);
        ClanModel.Instance.AddPartner(ClanType.Stone, Miner.Id);
        UseFree(ClanType.Stone, 2);
        // Exactly the cost of level 2; holding just enough is accepted.
        GameModel.Instance.Add_stone(300);
        GUIManager.Instance.OpenView(ClanStoneView.ViewName);
        Assert.False(views.Find<Button>(Mine + "freeBtn").ActiveSelf);

        Assert.True(ClanBuilding.Upgrade(ClanType.Stone));
        views.RunFrames(1);

        Assert.Equal(2, data_adsSpeed.Instance.GetRemainFreeTimes(ClanType.Stone));
        Assert.True(views.Find<Button>(Mine + "freeBtn").ActiveSelf);
    }

    /// <summary>
    /// The refining happens on leaving a multiple of five, 5 to 6 or 10 to 11, and not on reaching
    /// one, as the step to 10 shows. It leaves a tenth of the herbs, and the half left over counts
    /// up: 12345 gives 1235 and 5 gives 1.
    /// </summary>
    [Theory]
    [InlineData(11L, 12345L, 1235L, true)]
    [InlineData(10L, 12345L, 12345L, false)]
    [InlineData(6L, 5L, 1L, true)]
    public void Every_fifth_herb_field_level_refines_the_herbs_held(long toLevel, long herbs, long after, bool refined)
    {
        // With no heroes nothing grows, so the herb count changes only through the upgrade.
        var views = Enter();
        ClanModel.Instance.Set_drugLev(toLevel - 1);
        GameModel.Instance.Add_stone(10);
        GameModel.Instance.Add_drug(herbs);

        Assert.True(ClanBuilding.Upgrade(ClanType.Drug));

        Assert.Equal(after, GameModel.Instance.drug);
        Assert.Equal(refined ? ClanBuilding.UpgradedDrugAlert : ClanBuilding.UpgradedAlert, Alert(views));
    }

    [Fact]
    public void A_speed_up_with_none_left_is_refused_and_pays_nothing()
    {
        var views = Enter(Hunter);
        ClanModel.Instance.AddPartner(ClanType.Ware, Hunter.Id);
        UseFree(ClanType.Ware, 1);
        data_adsSpeed.Instance.UseAdsTimes(ClanType.Ware);
        // With adverts waived, a use still left would pay at once, so the zero at the end shows
        // that the spent counter is what refuses.
        WaiveAdverts();

        Assert.False(ClanBuilding.FreeSpeed(ClanType.Ware));
        Assert.Equal(ClanBuilding.NoSpeedLeftTip, Toast(views));
        Assert.False(ClanBuilding.AdsSpeed(ClanType.Ware));
        Assert.Equal(0, GameModel.Instance.ware);
    }

    [Fact]
    public void An_advert_speed_up_pays_when_the_advert_has_been_watched_and_counts_against_the_day()
    {
        var views = Enter(Hunter);
        ClanModel.Instance.AddPartner(ClanType.Ware, Hunter.Id);
        // The advert button takes the free one's place only once the free use is gone.
        UseFree(ClanType.Ware, 1);
        GUIManager.Instance.OpenView(ClanWareView.ViewName);
        WaiveAdverts();

        views.Click("ClanWareView/body/producePanel/btns/adsBtn");

        // 2.5 a second for thirty minutes.
        Assert.Equal(4500, GameModel.Instance.ware);
        Assert.Equal(0, data_adsSpeed.Instance.GetRemainAdsTimes(ClanType.Ware));
        views.RunFrames(1);
        Assert.False(views.Find<Button>("ClanWareView/body/producePanel/btns/adsBtn").ActiveSelf);
    }

    [Fact]
    public void Collecting_an_empty_bag_or_twice_in_a_row_grants_nothing_more()
    {
        var views = Enter(Miner);
        Assert.False(ClanBuilding.Collect(ClanType.Stone));
        Assert.Equal(ClanBuilding.EmptyBagTip, Toast(views));

        ClanModel.Instance.AddGoodsToTempBag(ClanType.Stone, SectFixture.BoxA, 2);
        GUIManager.Instance.OpenView(ClanStoneView.ViewName);
        // The position is read once beforehand, and no frame runs between the taps, so the second
        // tap lands where the button was although the first has already emptied the bag.
        var collect = views.Find<Button>(Mine + "collectBtn").WorldCenter;
        views.Host.Tap(collect);
        views.Host.Tap(collect);
        Assert.Equal(2, GameModel.Instance.GetGoodsNumber(SectFixture.BoxA));

        // A stale button that still shows before the next refresh finds the bag empty.
        Assert.False(ClanBuilding.Collect(ClanType.Stone));
        Assert.Equal(2, GameModel.Instance.GetGoodsNumber(SectFixture.BoxA));
    }

    [Fact]
    public void Automatic_speed_up_uses_charms_in_list_order_up_to_the_target_as_one_grant()
    {
        var views = Enter(Miner);
        ClanModel.Instance.AddPartner(ClanType.Stone, Miner.Id);
        GameModel.Instance.AddGoodsToBag(StoneCharm, 2);
        GameModel.Instance.AddGoodsToBag(DrugCharm, 4);
        ClanModel.Instance.currViewType = ClanType.Stone;

        // Two stone charms of 30 minutes give 60. Drug charms are for another building and are
        // left alone, although four are held. The total is paid in one go: 1.5 a second for 3600
        // seconds is 5400.
        Assert.Equal(60, ClanAddSpeedView.AutoUse(ClanType.Stone, ClanAddSpeedView.AutoTarget1));

        Assert.Equal(0, GameModel.Instance.GetGoodsNumber(StoneCharm));
        Assert.Equal(4, GameModel.Instance.GetGoodsNumber(DrugCharm));
        Assert.Equal("加速成功，获得收益：\n灵石+5400", Alert(views));
        Assert.Equal(5400, GameModel.Instance.stone);
    }

    [Fact]
    public void Automatic_speed_up_may_overshoot_by_part_of_one_charm_and_with_none_held_takes_nothing()
    {
        var views = Enter(Miner);
        ClanModel.Instance.AddPartner(ClanType.Stone, Miner.Id);
        Assert.Equal(0, ClanAddSpeedView.AutoUse(ClanType.Stone, ClanAddSpeedView.AutoTarget1));
        Assert.Equal(ClanAddSpeedView.NoItemAlert, Alert(views));
        Assert.Equal(0, GameModel.Instance.stone);

        GameModel.Instance.AddGoodsToBag(AnyCharm, 3);
        GameModel.Instance.AddGoodsToBag(HourCharm, 3);
        // Charms are taken in list order, not by best fit: three of 15 minutes make 45, still
        // below 100, so one of 60 follows and the total ends at 105. The rest of that last charm
        // is not lost, and the other two hour charms stay in the bag.
        Assert.Equal(105, ClanAddSpeedView.AutoUse(ClanType.Stone, 100));
        Assert.Equal(0, GameModel.Instance.GetGoodsNumber(AnyCharm));
        Assert.Equal(2, GameModel.Instance.GetGoodsNumber(HourCharm));
    }

    [Fact]
    public void The_speed_up_window_lists_the_charms_for_its_building_and_uses_one_at_a_time()
    {
        var views = Enter(Farmer);
        ClanModel.Instance.AddPartner(ClanType.Drug, Farmer.Id);
        GameModel.Instance.AddGoodsToBag(DrugCharm, 1);
        GUIManager.Instance.OpenView(ClanDrugView.ViewName);
        views.Click("ClanDrugView/body/producePanel/btns/itemBtn");

        var window = GUIManager.Instance.GetView<ClanAddSpeedView>(ClanAddSpeedView.ViewName)!;
        // Type 6 charms suit any building and type 2 the herb field, so the stone charm is left
        // out. Rows appear whether or not the charm is held, which makes the drug charm item2.
        Assert.Equal([AnyCharm, HourCharm, DrugCharm], window.rows.Select(r => r.goodId));
        Assert.Equal("拥有：1个", views.ReadText("ClanAddSpeedView/bg/listBg/itemList/Content/item2/numTxt"));

        views.Click("ClanAddSpeedView/bg/listBg/itemList/Content/item2/useBtn");
        // Thirty minutes at 2 herbs a second.
        Assert.Equal(3600, GameModel.Instance.drug);
        // The payout message is closed first, so the alert read further down is the one from the
        // second use.
        views.Click("AlertView/bg/okBtn");
        views.RunFrames(1);
        Assert.Equal("拥有：0个", views.ReadText("ClanAddSpeedView/bg/listBg/itemList/Content/item2/numTxt"));

        // The row stays usable at zero; the refusal comes from the use itself and leaves the herbs
        // as they were.
        views.Click("ClanAddSpeedView/bg/listBg/itemList/Content/item2/useBtn");
        Assert.Equal(ClanAddSpeedView.NoItemAlert, Alert(views));
        Assert.Equal(3600, GameModel.Instance.drug);
    }
}
