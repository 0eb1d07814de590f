/*
 * Drives the lineup screen as a player would and checks the seats, alerts and enemy display that
 * result. The BattleScreens helpers prepare the player with Owner, open the screen for a monster
 * group with Lineup, and seat a hero with TapHero followed by ConfirmPopup. Seats are numbered
 * from one and zero means not seated, while the screen's lists are indexed from zero. After a drag
 * a frame must run before the result is read.
 */
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Battle.BattleScreens;

namespace Cloudpeak.Game.Tests.Battle;

public class FightReadyViewTests
{
    /// <summary>
    /// Reads the seat from the hero's own record rather than from the screen: 1 to 5 is a seat, 0
    /// is none.
    /// </summary>
    private static int SeatOf(long id) => PartnerVo.GetVo(id).sit;

    [Fact]
    public void With_one_open_seat_a_second_hero_is_refused_and_cannot_be_dragged_onto_a_locked_seat()
    {
        var views = Owner(clanLev: 1, heroes: 2);
        var view = Lineup(1, _ => { });
        var (a, b) = (Owned()[0], Owned()[1]);

        TapHero(views, view, a);
        ConfirmPopup(views);
        Assert.Equal(1, SeatOf(a));
        // An active lock covers a closed seat, so false at index 0 is the one open seat and the
        // four true values are seats 2 to 5.
        Assert.Equal([false, true, true, true, true], view.LockList.Select(l => l.ActiveSelf));
        Assert.Equal("可上阵数量1/1", view.NumTxt.PlainText);

        TapHero(views, view, b);
        var nextLevel = data_clanLev.Instance.GetCfg(2)!.name;
        Assert.Equal($"已达最大可上阵英雄数量，提升宗门等级至【{nextLevel}】可提高上阵数量", views.ReadText("AlertView/bg/msgTxt"));
        Assert.False(GUIManager.Instance.IsOpen(PartnerBtnTip.ViewName));
        Assert.Equal(0, SeatOf(b));

        // Seat 2 is locked, so the drop must change nothing: the hero keeps seat 1 and its item
        // goes back to the centre of index 0.
        views.Host.Drag(view.SeatItems[0].WorldCenter, Center(view, 2));
        views.RunFrames(1);
        Assert.Equal(1, SeatOf(a));
        Assert.Equal(view.ItemBgList2[0].WorldCenter, view.SeatItems[0].WorldCenter);
    }

    [Fact]
    public void Dragging_onto_an_occupied_seat_swaps_and_onto_a_free_seat_moves()
    {
        var views = Owner(clanLev: 7, heroes: 3);
        var view = Lineup(1, _ => { });
        var (a, b) = (Owned()[0], Owned()[1]);
        foreach (var id in new[] { a, b })
        {
            TapHero(views, view, id);
            ConfirmPopup(views);
        }

        Assert.Equal((1, 2), (SeatOf(a), SeatOf(b)));

        // The item is found by hero id, so the test does not rely on its index in SeatItems
        // matching the seat. Seat 2 holds b, so the drop turns (1, 2) into (2, 1).
        views.Host.Drag(view.SeatItems.First(i => i.partnerId == a && i.ActiveSelf).WorldCenter, Center(view, 2));
        views.RunFrames(1);
        Assert.Equal((2, 1), (SeatOf(a), SeatOf(b)));

        // Seat 5 is free, so only b moves, from 1 to 5, and seat 1 is left empty.
        views.Host.Drag(view.SeatItems.First(i => i.partnerId == b && i.ActiveSelf).WorldCenter, Center(view, 5));
        views.RunFrames(1);
        Assert.Equal((2, 5), (SeatOf(a), SeatOf(b)));

        // Every item stands on its hero's seat, and the seats are what a restart reads back.
        foreach (var item in view.SeatItems.Where(i => i.ActiveSelf))
        {
            Assert.Equal(view.ItemBgList2[SeatOf(item.partnerId) - 1].WorldCenter, item.WorldCenter);
        }

        // The default of 0 would come back if nothing had been stored, so 2 and 5 prove that the
        // drags were written under the hero ids.
        Assert.Equal((2L, 5L), (GamePrefs.GetLong("partnerSit_" + a, 0), GamePrefs.GetLong("partnerSit_" + b, 0)));
    }

    [Fact]
    public void A_hero_taken_out_of_seat_one_leaves_the_lowest_free_seat_to_the_next()
    {
        var views = Owner(clanLev: 7, heroes: 6);
        var view = Lineup(1, _ => { });
        var owned = Owned();
        foreach (var id in owned.Take(5))
        {
            TapHero(views, view, id);
            ConfirmPopup(views);
        }

        Assert.Equal([1, 2, 3, 4, 5], owned.Take(5).Select(SeatOf));
        TapHero(views, view, owned[5]);
        Assert.Equal(FightReadyView.FullLineup, views.ReadText("AlertView/bg/msgTxt"));
        views.Click("AlertView/bg/okBtn");

        // A tap on the seated hero offers "下阵".
        views.Click("FightReadyView/itemLayer/sit1");
        Assert.Equal("下阵", views.ReadText("PartnerBtnTip/bg/actionBtn/Text"));
        ConfirmPopup(views);
        Assert.Equal(0, SeatOf(owned[0]));

        TapHero(views, view, owned[5]);
        Assert.Equal("上阵", views.ReadText("PartnerBtnTip/bg/actionBtn/Text"));
        ConfirmPopup(views);
        // Seats 2 to 5 are still taken, so the sixth hero gets the freed seat 1 and the counter is
        // back at 5/5.
        Assert.Equal(1, SeatOf(owned[5]));
        Assert.Equal("可上阵数量5/5", view.NumTxt.PlainText);
    }

    [Fact]
    public void The_list_filters_by_element_and_sorts_by_quality_then_stars_then_id()
    {
        var views = Owner(clanLev: 7, heroes: 8);
        var view = Lineup(1, _ => { });

        var all = view.ListedHeroes.ToList();
        Assert.Equal(Owned().Count, all.Count);
        // The expected order is made by sorting the same list again, so this checks order only;
        // the count above guards against missing heroes.
        var expected = all.OrderByDescending(v => v.starCfg!.color).ThenByDescending(v => v.star).ThenBy(v => v.id).Select(v => v.id);
        Assert.Equal(expected, all.Select(v => v.id));

        for (var element = 1; element <= 5; element++)
        {
            view.Tabs.SetIndex(element);
            Assert.Equal(all.Where(v => v.cfg!.fetterId == element).Select(v => v.id), view.ListedHeroes.Select(v => v.id));
        }

        // Zero means that the owned heroes cover all five elements, and the empty list check is
        // then skipped.
        var missing = Enumerable.Range(1, 5).FirstOrDefault(e => all.All(v => v.cfg!.fetterId != e));
        if (missing > 0)
        {
            view.Tabs.SetIndex(missing);
            Assert.Empty(view.ListedHeroes);
            Assert.Equal(0, view.LoopScroll.Total);
        }
    }

    [Fact]
    public void Fighting_with_an_empty_lineup_alerts_and_starts_nothing()
    {
        var views = Owner(clanLev: 7, heroes: 2);
        // Stays at -1 unless the callback runs, since a finished battle reports 0 or 1.
        var called = -1;
        Lineup(1, r => called = r);

        views.Click("FightReadyView/column/fightBtn");

        Assert.Equal("请先点击需要上阵的英雄", views.ReadText("AlertView/bg/msgTxt"));
        Assert.False(GUIManager.Instance.IsOpen(FightView.ViewName));
        Assert.True(GUIManager.Instance.IsOpen(FightReadyView.ViewName));
        Assert.Equal(-1, called);
    }

    [Fact]
    public void A_missing_monster_group_alerts_instead_of_opening_the_lineup()
    {
        var views = Owner(clanLev: 7, heroes: 1);
        var called = -1;

        FightModel.Instance.EnterFight(987654, r => called = r);

        Assert.False(GUIManager.Instance.IsOpen(FightReadyView.ViewName));
        Assert.Contains("找不到怪物组987654", views.ReadText("AlertView/bg/msgTxt"));
        Assert.Equal(-1, called);
    }

    [Fact]
    public void The_enemy_side_shows_each_monster_on_its_position_with_the_group_power()
    {
        var views = Owner(clanLev: 7, heroes: 1);
        var group = data_monList.Instance.GetCfg(3)!;
        var view = Lineup(3, _ => { });

        Assert.Equal(UITool.ShowValue(group.fight, false), view.PowerTxt1.PlainText);
        for (var i = 0; i < group.monList.Count; i++)
        {
            // A monList row holds the monster id and then its position from one, so position 4
            // belongs to index 3 of ItemBgList1.
            var position = (int)group.monList[i][1];
            Assert.Equal(view.ItemBgList1[position - 1].WorldCenter, view.MonsterItems[i].WorldCenter);
            Assert.False(view.MonsterItems[i].touchable);
        }

        Assert.Equal(group.monList.Count, view.FetterList1.Count(f => f.ActiveSelf));
        Assert.Equal("种族羁绊", view.FetterTxt2.PlainText);
    }
}
