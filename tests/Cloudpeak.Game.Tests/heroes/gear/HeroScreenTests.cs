/*
 * Drives the hero screens under a headless host, tapping controls by path and reading back texts,
 * open views and model values. Most tests begin with WithHero(), which loads the gear fixture,
 * recruits the swordsman and makes him the hero on show. They cover the hero list, swiping,
 * level-up and its gates, star-up, the hero book, entry re-rolls, slot strengthening and the
 * detail tips. PartnerView.vo and MainUIPartnerPanel.voList are static and shared between the
 * screens, so a test that swipes fills the list itself before opening the view.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Online;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Heroes.Gear.GearFixture;
using static Cloudpeak.Game.Tests.Heroes.HeroFixture;

namespace Cloudpeak.Game.Tests.Heroes.Gear;

public sealed class HeroScreenTests
{
    /// <summary>
    /// Together these fill the five tower places, which leaves the swordsman as the sixth hero.
    /// </summary>
    private static readonly long[] Others = [HerbalistGoods, 111003, 111004, 111005, 111006];

    [Fact]
    public void The_hero_panel_lists_the_lineup_first_then_by_star_and_a_tap_opens_the_hero()
    {
        var (views, swordsman) = WithHero();
        var herbalist = Recruit(HerbalistGoods);
        var third = Recruit(111003);
        PartnerModel.Instance.AddPartnerEquipList(third.id, 1);

        var order = MainUIPartnerPanel.GetList(0);
        var metal = MainUIPartnerPanel.GetList(1);

        // The third hero was recruited last, so only his seat in the lineup can put him first.
        Assert.Equal([third.id, herbalist.id, swordsman.id], order);
        // Filter 1 keeps the metal heroes. The ids are sorted because this check is about who is
        // listed, not in what order.
        Assert.Equal([swordsman.id, third.id], metal.Order());
        Assert.True(MainUIView.HasTab(1));

        while (GUIManager.Instance.IsOpen(GoodGetView.ViewName))
        {
            GUIManager.Instance.CloseView(GoodGetView.ViewName);
        }

        // Builds the panel directly from its template, so the tap can be tested without opening
        // the main screen around it.
        var panel = UITool.Instantiate(MainUIPartnerPanel.TemplateName, views.Root)!.GetBehaviour<MainUIPartnerPanel>()!;
        panel.SetIsPop(true);
        views.Click("MainUIPartnerPanel/body/listBg/list/Content/item1");
        Assert.Equal(herbalist, PartnerView.vo);
        Assert.True(GUIManager.Instance.IsOpen(PartnerView.ViewName));
    }

    /// <summary>
    /// Direction 1 goes to the next hero and -1 to the one before. The ends differ: going on from
    /// the last returns to the first, but going back from the first stays there.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0)] // right on the first: stays
    [InlineData(0, 1, 1)]
    [InlineData(2, 1, 0)] // left on the last: wraps to the first
    [InlineData(2, -1, 1)]
    public void Swiping_walks_the_listed_heroes(int start, int direction, int expected)
    {
        var (_, _) = WithHero();
        Recruit(HerbalistGoods);
        Recruit(111003);
        var list = MainUIPartnerPanel.voList;
        // No panel is opened here, so the list that Swipe walks is filled by hand. The same list
        // then gives the start and the expected id.
        list.AddRange(MainUIPartnerPanel.GetList(0));
        var view = PartnerView.Open(PartnerVo.GetVo(list[start]))!;

        view.Swipe(direction);

        Assert.Equal(list[expected], PartnerView.vo!.id);
        Assert.Equal(PartnerView.vo.cfg!.name, view.nameTxt.Content);
    }

    [Fact]
    public void A_drag_across_the_figure_is_a_swipe_and_a_tap_is_not()
    {
        var (views, hero) = WithHero();
        Recruit(HerbalistGoods);
        MainUIPartnerPanel.voList.AddRange(MainUIPartnerPanel.GetList(0));
        PartnerView.Open(PartnerVo.GetVo(MainUIPartnerPanel.voList[0]));
        var centre = views.Find<PartnerViewDrag>("PartnerView/drag").WorldCenter;

        // Dragging 200 to the left moves to the next hero. The tap that follows would be noticed
        // if it counted as a swipe, because with two heroes it would wrap back to the first.
        views.Host.Drag(centre, centre - new Vector2(200f, 0f));
        var afterSwipe = PartnerView.vo!.id;
        views.Click("PartnerView/drag");

        Assert.Equal(MainUIPartnerPanel.voList[1], afterSwipe);
        Assert.Equal(afterSwipe, PartnerView.vo!.id);
        Assert.NotNull(hero);
    }

    [Fact]
    public void With_five_heroes_in_the_tower_a_sixth_heros_level_up_asks_to_go_to_the_tower()
    {
        var (views, hero) = WithHero();
        foreach (var goods in Others)
        {
            ClanModel.Instance.towerPartnerList.Add(Recruit(goods).id);
        }

        // The ids were added straight to the list, so it has to be saved separately.
        ClanModel.Instance.SaveTowerPartnerList();
        // Gives more than the 100 stones the level costs, so only the full tower can stop it. The
        // stones must still be 1000 after the question.
        GameModel.Instance.Add_stone(1000);
        PartnerView.Open(hero);

        views.Click("PartnerView/board/infoPanel/upBtn");

        Assert.Equal(PartnerView.TowerAsk, views.ReadText("AlertView/bg/msgTxt"));
        Assert.Equal(1, hero.lev);
        Assert.Equal(1000, GameModel.Instance.stone);

        // Yes leads to the tower, or says it is coming while the game has no tower view.
        views.Click("AlertView/bg/btnPanel/sureBtn");
        Assert.True(GUIManager.Instance.IsOpen(PartnerView.TowerViewName) || views.ReadText("AlertTips/panel/txt") == MainUIView.ComingSoonTip);
    }

    [Fact]
    public void A_level_up_pays_stones_then_a_breakthrough_row_opens_its_view_even_with_stones_enough()
    {
        var (views, hero) = WithHero();
        GameModel.Instance.Add_stone(1000);
        var view = PartnerView.Open(hero)!;

        views.Click("PartnerView/board/infoPanel/upBtn");
        // Level 2 costs 100 stones, which leaves 900. The next row asks 140, and the cost text
        // shows what is held against that price.
        Assert.Equal((2L, 900L), (hero.lev, GameModel.Instance.stone));
        Assert.Equal("灵石 900/140", view.costTxt.PlainText);

        views.Click("PartnerView/board/infoPanel/upBtn");
        Assert.True(GUIManager.Instance.IsOpen(DanGoodsView2.ViewName));
        Assert.Equal(2, hero.lev);

        // There are stones enough but no ore, so the tap is refused and the breakthrough view
        // stays open for the second try.
        views.Click("DanGoodsView2/bg/upBtn");
        Assert.Equal(PartnerEquip.NotEnough, views.ReadText("AlertView/bg/msgTxt"));
        GUIManager.Instance.CloseView("AlertView");
        GameModel.Instance.AddGoodsToBag(Ore, 2);
        views.Click("DanGoodsView2/bg/upBtn");

        // Both prices are taken together: 900 - 140 = 760 stones, and the 2 pieces of ore are
        // gone.
        Assert.Equal((3L, 760L, 0L), (hero.lev, GameModel.Instance.stone, Held(Ore)));
        Assert.False(GUIManager.Instance.IsOpen(DanGoodsView2.ViewName));
    }

    [Fact]
    public void A_level_beyond_the_sect_level_is_refused_with_the_sect_level_named()
    {
        var (views, hero) = WithHero();
        // From level 3 the next row needs sect level 5, whose name in data_clanLev appears in the
        // message. The 1000 stones rule out the price of 200 as the cause.
        hero.Set_Lev(3);
        GameModel.Instance.Add_stone(1000);
        PartnerView.Open(hero);

        views.Click("PartnerView/board/infoPanel/upBtn");

        Assert.Equal("宗门达到小有名气可升级", views.ReadText("AlertTips/panel/txt"));
        Assert.Equal(3, hero.lev);
    }

    [Fact]
    public void The_breakthrough_view_at_the_top_row_reads_full_and_offers_no_button()
    {
        var (views, hero) = WithHero();
        // Level 4 is the last tower row in the fixture, so there is no next row to show a price
        // for.
        hero.Set_Lev(4);

        GUIManager.Instance.OpenView(DanGoodsView2.ViewName);

        Assert.Equal("已满级", views.ReadText("DanGoodsView2/bg/levTxt2"));
        Assert.False(views.Find<Button>("DanGoodsView2/bg/upBtn").ActiveSelf);
    }

    [Fact]
    public void A_hero_at_star_four_is_claimed_in_the_book_one_step_per_tap()
    {
        var (views, hero) = WithHero();
        hero.SetStar(4);
        var book = (PartnerBookView)GUIManager.Instance.OpenView(PartnerBookView.ViewName)!;
        // The list item is found by the hero's place in the book, which need not match the order
        // of recruiting.
        var item = "PartnerBookView/bg/listBg/list/Content/item" + book.heroes.FindIndex(h => h.id == hero.id);
        var scores = new List<long>();

        for (var i = 0; i < 4; i++)
        {
            views.Click(item);
            scores.Add(PartnerModel.Instance.partnerBookScore);
        }

        // Each star is claimed by itself and is worth ten times its number: 10, 20, 30 and 40
        // points, adding up to 100.
        Assert.Equal([10L, 30L, 60L, 100L], scores);
        Assert.Equal("图鉴积分 +40", views.ReadText("AlertTips/panel/txt"));
        Assert.False(GUIManager.Instance.IsOpen(PartnerView.ViewName));

        // With nothing left to claim, the same tap opens the hero and the score stays as it was.
        views.Click(item);
        Assert.Equal(100, PartnerModel.Instance.partnerBookScore);
        Assert.True(GUIManager.Instance.IsOpen(PartnerView.ViewName));
    }

    [Fact]
    public void Star_up_spends_the_heros_copies_and_refuses_when_short()
    {
        var (views, hero) = WithHero();
        var view = GUIManager.Instance.OpenView<PartnerStarView>(PartnerStarView.ViewName)!;
        view.SetData(hero);

        // Recruiting used up the only copy, so the first try has nothing to spend.
        views.Click("PartnerStarView/bg/upBtn");
        Assert.Equal("数量不足", views.ReadText("AlertView/bg/msgTxt"));
        GUIManager.Instance.CloseView("AlertView");

        // The hero is already owned, so this copy stays in the bag as star material.
        GameModel.Instance.AddGoodsToBag(SwordsmanGoods, 1);
        views.Click("PartnerStarView/bg/upBtn");

        Assert.Equal(2, hero.star);
        Assert.Equal(0, Held(SwordsmanGoods));
        Assert.Equal("升星成功", views.ReadText("AlertView/bg/msgTxt"));
    }

    [Theory]
    [InlineData(30, false)] // within a minute of the last re-roll
    [InlineData(61, true)] // allowed although the button still counts down to ten minutes
    public void The_entry_re_roll_waits_a_minute_after_the_last(long secondsAgo, bool rerolled)
    {
        var (views, hero) = WithHero();
        GamePrefs.SetLong(AdsCounters.TodayKey, 31);
        var now = ServerTimerManager.Instance.Now();
        GamePrefs.SetLong(PartnerEntryTips.TimeKey, now - secondsAgo);
        var tips = GUIManager.Instance.OpenView<PartnerEntryTips>(PartnerEntryTips.ViewName)!;
        tips.SetData(hero);
        // The caption is read before the tap, since a re-roll would start a new countdown. In both
        // cases it still shows a wait, which shows that the button's text does not decide whether
        // the tap is allowed.
        var caption = tips.resetTxt.PlainText;

        views.Click("PartnerEntryTips/bg/resetBtn");

        Assert.NotEqual("刷新词条", caption);
        // The stored time tells the outcome: a re-roll sets it to now, and a refusal leaves it
        // alone.
        Assert.Equal(rerolled ? now : now - secondsAgo, GamePrefs.GetLong(PartnerEntryTips.TimeKey, 0));
        if (!rerolled)
        {
            Assert.Equal("冷却时间未到", views.ReadText("AlertView/bg/msgTxt"));
        }
    }

    [Fact]
    public void A_part_slot_strengthens_until_the_tower_gate_which_is_named_only_with_a_piece_worn()
    {
        var (views, hero) = WithHero();
        // Exactly the 5 pieces that the first weapon-slot row costs. The second row needs tower
        // level 3, so the button disappears after one step.
        GameModel.Instance.AddGoodsToBag(Ore, 5);
        var view = PartnerEquipView2.Open(13)!;
        Assert.Equal("武器部位", view.nameTxt.PlainText);

        views.Click("PartnerEquipView2/bg/upBtn");
        Assert.Equal(1, hero.sitLev[13]);
        Assert.Equal(string.Empty, view.proTxt2.PlainText);
        Assert.False(view.upBtn.ActiveSelf);

        GameModel.Instance.AddGoodsToBag(OldSword, 1);
        PartnerEquip.Wear(hero, OldSword);
        // The sword was put on without going through this view, so the view has to be told to read
        // the hero again.
        view.UpdateData();
        Assert.Equal("修炼塔达到\n【练气三层】\n可升级", view.proTxt2.PlainText);
        // 100 from hero level 1, 100 from the old sword and 40 from the first row of the weapon
        // slot.
        Assert.Equal(100 + 100 + 40, hero.attsVo.attack);
    }

    /// <summary>
    /// The two numbers of a row are looked up separately; they are paired only to save rows.
    /// Numbers outside the known range get a name too instead of failing.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "金", "剑修")]
    [InlineData(4, 1, "火", "武修")]
    [InlineData(5, 9, "土", "术修")] // any other school reads 术修
    [InlineData(0, 2, "土", "体修")] // any other element reads 土
    public void Element_and_school_have_their_names(long element, long school, string elementName, string schoolName) =>
        Assert.Equal((elementName, schoolName), (PartnerProTips.ElementName(element), PartnerProTips.SchoolName(school)));

    [Fact]
    public void The_rates_tips_list_the_work_talents_then_the_battle_attributes()
    {
        var (views, hero) = WithHero();
        GUIManager.Instance.OpenView<PartnerProTips>(PartnerProTips.ViewName)!.SetData(hero);
        var text = views.ReadText("PartnerProTips/bg/proTxt");

        // Recruiting rolls random entries that may change the talents, so the expected text is
        // built from the hero's own values instead of fixed numbers.
        var talents = "挖矿天赋：" + UITool.ShowValue(hero.GetTalent(ClanType.Stone), true) + "\n种田天赋：" + UITool.ShowValue(hero.GetTalent(ClanType.Drug), true);
        Assert.StartsWith(talents, text, StringComparison.Ordinal);
        // Health, attack and defence are those of the level 1 row, as the fixture's star 1 adds
        // nothing and no gear is worn.
        Assert.Contains("\n\n英雄属性：\n血量：1000\n攻击：100\n防御：50", text, StringComparison.Ordinal);
        Assert.Equal(("属性：金", "职业：剑修"), (views.ReadText("PartnerProTips/bg/typeTxt"), views.ReadText("PartnerProTips/bg/jobTxt")));
        Assert.Equal(("10000/10000", "2000/2000"), (views.ReadText("PartnerProTips/bg/bar0/txt"), views.ReadText("PartnerProTips/bg/bar1/txt")));
    }
}
