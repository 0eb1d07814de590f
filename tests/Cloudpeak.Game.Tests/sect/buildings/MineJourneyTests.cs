/*
 * Plays the mine screen as a player would: each test enters the game with named heroes, taps nodes
 * by their path, runs frames, and then checks what the views show and what ClanModel and GameModel
 * hold. The models and GUIManager are reached through shared instances, so a test may also set up
 * state on the models directly and then open the screen on it. The first test is one long journey;
 * the others each take a single rule of staffing, of opening and closing, or of choosing heroes.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Sect.BuildingFixture;

namespace Cloudpeak.Game.Tests.Sect;

/// <summary>A player with a hero works the mine from the sect map, tap by tap, through the real views.</summary>
public sealed class MineJourneyTests
{
    /// <summary>
    /// The trailing slash matters, because the tests append the rest of a node's path straight onto
    /// this prefix.
    /// </summary>
    private const string Mine = "ClanStoneView/body/producePanel/";

    private static GUIManager Gui => GUIManager.Instance;

    private static string Alert(ViewHost views) => views.Find<Text>("AlertView/bg/msgTxt").Content;

    /// <summary>
    /// Journeys that go on after an alert dismiss it first, so the next text read at the alert's
    /// path belongs to a new message.
    /// </summary>
    private static void CloseAlert(ViewHost views) => views.Click("AlertView/bg/okBtn");

    /// <summary>
    /// The steps feed each other and cannot be reordered: the yield comes from the hero placed
    /// first, the upgrade spends the stones given at the start, and the finds exist because of the
    /// speed-up.
    /// </summary>
    [Fact]
    public void Staff_the_mine_upgrade_it_speed_it_up_and_collect_its_finds()
    {
        var views = Enter(Miner);
        GameModel.Instance.Add_stone(1000);
        views.Click("MainUI/Panel/MainUIMapPanel/places/mine/btn");
        Assert.Equal("灵石Lv.1", views.ReadText("ClanStoneView/titleBg/titleTxt"));
        Assert.True(views.Find<Node>("ClanStoneView/tab/tab0/redPoint").ActiveSelf);
        Assert.False(views.Find<Button>(Mine + "btns/itemBtn").ActiveSelf);

        // Staff: the empty place opens the picker; choosing the hero sets it to work and closes the picker.
        views.Click(Mine + "slots/slot0/btn");
        views.Click("SelectPartnerView/bg/listBg/heroList/Content/item0/btn");
        views.Click("PartnerBtnTip/bg/actionBtn");
        Assert.False(Gui.IsOpen(SelectPartnerView.ViewName));
        Assert.Equal([Miner.Id], ClanModel.Instance.partnerList[ClanType.Stone]);
        views.RunFrames(1);
        Assert.Equal("效率:1.5/秒", views.ReadText(Mine + "rate/rateTxt"));
        Assert.Equal("+1.5/秒", views.ReadText(Mine + "slots/slot0/btn/valueTxt"));
        Assert.False(views.Find<Node>("ClanStoneView/tab/tab0/redPoint").ActiveSelf);
        Assert.True(views.Find<Button>(Mine + "btns/freeBtn").ActiveSelf);
        Assert.False(views.Find<Button>(Mine + "btns/adsBtn").ActiveSelf);

        // Upgrade: the cost is paid, the level rises, and the mine now holds two heroes.
        Assert.True(views.Find<Node>("ClanStoneView/tab/tab1/redPoint").ActiveSelf);
        views.Click("ClanStoneView/tab/tab1");
        views.Click("ClanStoneView/body/upgradePanel/upBtn");
        Assert.Equal(ClanBuilding.UpgradedAlert, Alert(views));
        CloseAlert(views);
        views.RunFrames(1);
        Assert.Equal(2, ClanModel.Instance.stoneLev);
        // The upgrade costs 300 of the 1000 stones; the speed-up below adds its yield to the 700
        // that remain.
        Assert.Equal(700, GameModel.Instance.stone);
        Assert.Equal("灵石Lv.2", views.ReadText("ClanStoneView/titleBg/titleTxt"));

        // Speed up: thirty minutes of the mine's yield at once, and its drop periods with it.
        views.Click("ClanStoneView/tab/tab0");
        views.Click(Mine + "btns/freeBtn");
        // One hero still works at 1.5 a second, so thirty minutes give 1.5 × 1800 = 2700 stones,
        // and 700 + 2700 makes the 3400 checked next.
        Assert.Equal("加速成功，获得收益：\n灵石+2700", Alert(views));
        CloseAlert(views);
        Assert.Equal(3400, GameModel.Instance.stone);
        Assert.Equal(1, global::Cloudpeak.Game.Config.data_adsSpeed.Instance.GetRemainFreeTimes(ClanType.Stone));

        // The idle tick rolls the three periods the speed-up skipped: the sure luck box lands in the bag.
        views.RunFor(1.1f);
        // One box for each of the three periods. They wait in the mine's temporary bag, not the
        // player's, and until they are taken the collect button shows in place of the free
        // speed-up.
        Assert.Equal(3, ClanModel.Instance.tempBag[ClanType.Stone][SectFixture.BoxA]);
        Assert.True(views.Find<Button>(Mine + "btns/collectBtn").ActiveSelf);
        Assert.False(views.Find<Button>(Mine + "btns/freeBtn").ActiveSelf);
        Assert.True(views.Find<Node>("ClanStoneView/tab/tab0/redPoint").ActiveSelf);

        views.Click(Mine + "btns/collectBtn");
        Assert.Equal(AwardView.DefaultTitle, views.ReadText("AwardView/bg/titleBg/titleTxt"));
        // Collecting moves the three boxes into the player's bag and empties the temporary one,
        // which is why the free button can return once the award popup is closed.
        Assert.Equal(3, GameModel.Instance.GetGoodsNumber(SectFixture.BoxA));
        Assert.Empty(ClanModel.Instance.tempBag[ClanType.Stone]);
        views.Click("AwardView/bg/btn1");
        views.RunFrames(1);
        Assert.True(views.Find<Button>(Mine + "btns/freeBtn").ActiveSelf);
    }

    [Fact]
    public void Two_taps_on_the_mine_open_one_screen_and_esc_closes_the_top_view_first()
    {
        var views = Enter(Miner);
        // The screen covers the map at once; a second tap already queued in that frame opens nothing more.
        views.Click("MainUI/Panel/MainUIMapPanel/places/mine/btn");
        // Calls the place itself, since the opened screen now covers the map button. The test runs
        // no frame between the two taps, which is the situation it wants to check.
        MainUIMapPanel.instance!.places["mine"].Open();
        views.RunFrames(1);
        // Counts the nodes in the whole tree, because a yes-or-no IsOpen could not tell two copies
        // from one.
        Assert.Single(views.Root.Descendants<Node>(), n => n.Name == ClanStoneView.ViewName);

        views.Click(Mine + "slots/slot0/btn");
        Assert.True(Gui.IsOpen(SelectPartnerView.ViewName));

        Assert.True(Gui.CloseTopDialog());
        views.RunFrames(1);
        Assert.False(Gui.IsOpen(SelectPartnerView.ViewName));
        Assert.True(Gui.IsOpen(ClanStoneView.ViewName));

        Assert.True(Gui.CloseTopDialog());
        views.RunFrames(1);
        Assert.False(Gui.IsOpen(ClanStoneView.ViewName));
        Assert.True(Gui.IsOpen(MainUIView.ViewName));
        // With the main screen alone left there is no dialog to close, so the call reports false.
        Assert.False(Gui.CloseTopDialog());
    }

    [Fact]
    public void A_hero_at_work_comes_off_through_its_tip()
    {
        var views = Enter(Miner);
        // Sets the hero to work on the model before the screen opens, so the test starts from an
        // occupied place without going through the picker.
        ClanModel.Instance.AddPartner(ClanType.Stone, Miner.Id);
        Gui.OpenView(ClanStoneView.ViewName);
        views.RunFrames(1);

        // The same button opens the picker on an empty place; on an occupied one it opens the
        // hero's tip, whose action is then to take the hero off.
        views.Click(Mine + "slots/slot0/btn");
        Assert.Equal("下阵", views.ReadText("PartnerBtnTip/bg/actionBtn/Text"));
        views.Click("PartnerBtnTip/bg/actionBtn");
        views.RunFrames(1);

        Assert.Empty(ClanModel.Instance.partnerList[ClanType.Stone]);
        Assert.Equal("空位", views.ReadText(Mine + "slots/slot0/btn/nameTxt"));
        Assert.Equal("效率:0/秒", views.ReadText(Mine + "rate/rateTxt"));
    }

    [Fact]
    public void The_picker_offers_free_heroes_first_then_takes_a_hero_from_another_building()
    {
        var views = Enter(Miner, Farmer, Hunter);
        ClanModel.Instance.AddPartner(ClanType.Drug, Farmer.Id);
        Gui.OpenView(ClanStoneView.ViewName);
        views.RunFrames(1);
        views.Click(Mine + "slots/slot0/btn");

        var picker = Gui.GetView<SelectPartnerView>(SelectPartnerView.ViewName)!;
        // Farmer is missing from this first list because it already works for ClanType.Drug; tab2
        // is where such a hero is offered.
        Assert.Equal([Miner.Id, Hunter.Id], picker.heroIds);
        Assert.False(views.Find<Button>("SelectPartnerView/bg/tab/tab1").ActiveSelf);

        views.Click("SelectPartnerView/bg/tab/tab2");
        Assert.Equal([Farmer.Id], picker.heroIds);
        views.Click("SelectPartnerView/bg/listBg/heroList/Content/item0/btn");
        views.Click("PartnerBtnTip/bg/actionBtn");

        // Choosing a busy hero is a move, not a copy: Farmer joins the mine and leaves the other
        // building's list in the same action.
        Assert.Equal([Farmer.Id], ClanModel.Instance.partnerList[ClanType.Stone]);
        Assert.Empty(ClanModel.Instance.partnerList[ClanType.Drug]);
    }

    [Fact]
    public void One_click_fills_the_free_places_with_the_most_talented_free_heroes()
    {
        var views = Enter(Novice, Miner, Farmer, Hunter, Elder);
        // At level 3 the mine has three places for five heroes, so two must be left out. The
        // expected order, Elder, Miner, Hunter, is not the order in which they were entered, so it
        // can only come from the ranking.
        ClanModel.Instance.Set_stoneLev(3);
        Gui.OpenView(ClanStoneView.ViewName);
        views.RunFrames(1);

        views.Click(Mine + "btns/allEquipBtn");
        Assert.Equal(HeroPicking.AssignedAlert, Alert(views));
        Assert.Equal([Elder.Id, Miner.Id, Hunter.Id], ClanModel.Instance.partnerList[ClanType.Stone]);
        CloseAlert(views);

        // Novice and Farmer are still free here, so the refusal is about places and must not be
        // reported as a lack of heroes.
        views.Click(Mine + "btns/allEquipBtn");
        Assert.Equal(HeroPicking.NoPlaceAlert, Alert(views));
        Assert.Equal(3, ClanModel.Instance.partnerList[ClanType.Stone].Count);
    }

    [Fact]
    public void One_click_with_no_free_hero_says_so()
    {
        var views = Enter(Miner);
        ClanModel.Instance.AddPartner(ClanType.Drug, Miner.Id);

        // The player's one hero already works elsewhere. One-click staffing does not pull it over,
        // unlike the picker, where the player chooses such a hero on purpose.
        HeroPicking.AllEquip(ClanType.Stone, 1);

        Assert.Equal(HeroPicking.NoFreeHeroAlert, Alert(views));
        Assert.Empty(ClanModel.Instance.partnerList[ClanType.Stone]);
    }
}
