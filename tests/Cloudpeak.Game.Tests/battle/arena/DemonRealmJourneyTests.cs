/*
 * Plays one long session through the real screens: a prepared roster beats a boss, then repeats
 * arena challenges until the league number is no longer 1, and finally claims the award rows of
 * that league. StrongSect builds the state and the view host, Fight taps through the battle
 * screens, and CloseAward reads and dismisses the popup that follows. Each step starts from the
 * screen the one before left open, so the order cannot be changed freely. The closing assertions
 * compare money and daily task counts with what the earlier steps did.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Online;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Battle;

/// <summary>
/// A strong sect of the shipped game, tap by tap through the real screens: beats a boss and finds
/// it cooling, then climbs the first arena league to a promotion (refilling by advert) and claims
/// the rank awards it reached.
/// </summary>
public sealed class DemonRealmJourneyTests
{
    private const string Arena = "ClanWareView/body/arenaPanel/";

    private static ViewHost StrongSect()
    {
        var views = BattleScreens.Owner(clanLev: 14, heroes: 5);
        // Seats count from 1 in the order Owned() gives the ids, so no two heroes share one.
        var seat = 1;
        foreach (var id in BattleScreens.Owned())
        {
            var vo = PartnerVo.GetVo(id);
            vo.Set_Lev(120);
            vo.SetStar(10);
            PartnerModel.Instance.AddPartnerEquipList(id, seat++);
        }

        GamePrefs.SetLong(AdsCounters.TodayKey, 31); // adverts waived today: the refill pays at once
        return views;
    }

    /// <summary>
    /// Expects FightReadyView to be open, as it is right after a challenge button is tapped, and
    /// leaves the award popup for CloseAward to handle.
    /// </summary>
    private static void Fight(ViewHost views)
    {
        views.Click("FightReadyView/column/fightBtn");
        views.Click("FightView/column/buttons/skipBtn");
        views.Click("FightReportView/bg/closeBtn");
        views.RunFrames(1);
    }

    private static string CloseAward(ViewHost views)
    {
        // The title has to be read before the click below, which dismisses the popup it belongs
        // to.
        var title = views.ReadText("AwardView/bg/titleBg/titleTxt");
        views.Click("AwardView/bg/btn1");
        views.RunFrames(1);
        return title;
    }

    [Fact]
    public void A_strong_sect_beats_a_boss_climbs_to_a_promotion_and_claims_its_rank_awards()
    {
        var views = StrongSect();
        var realm = GUIManager.Instance.OpenView<ClanWareView>(ClanWareView.ViewName)!;
        views.RunFrames(1);

        views.Click("ClanWareView/tab/tab1");
        views.Click("ClanWareView/body/bossPanel/listBg/list/Content/item0/btn");
        Fight(views);
        Assert.Equal(ClanWarePanel2.WinTitle, CloseAward(views));
        Assert.Equal("04时00分00秒后刷", views.ReadText("ClanWareView/body/bossPanel/listBg/list/Content/item0/info/timeTxt"));
        views.Click("ClanWareView/body/bossPanel/listBg/list/Content/item0/btn");
        Assert.Equal(ClanWarePanel2.CoolingTip, views.ReadText("AlertTips/panel/txt"));
        Assert.False(GUIManager.Instance.IsOpen(FightReadyView.ViewName));

        views.Click("ClanWareView/tab/tab2");
        var titles = new List<string>();
        // The limit of eight ends a climb that makes no progress, so that it fails on the league
        // assertion below instead of looping forever.
        for (var attempt = 0; attempt < 8 && ClanWarePanel3.GetCurrType() == 1; attempt++)
        {
            if (ClanWarePanel3.GetRemainTimes() == 0)
            {
                views.Click(Arena + "btns/addBtn");
                views.RunFrames(1);
                GUIManager.Instance.CloseView("AlertView");
            }

            views.Click(Arena + "items/item0/btn");
            Fight(views);
            titles.Add(CloseAward(views));
        }

        Assert.Equal(2, ClanWarePanel3.GetCurrType());
        Assert.Equal("我的排名：青云榜101名", views.ReadText(Arena + "rankTxt"));
        // The first and last titles differ, so the climb needs at least two fights: one to enter
        // the league and one to leave it.
        Assert.Equal("挑战成功，晋级青云榜", titles[^1]);
        Assert.StartsWith("挑战成功，进入潜龙榜", titles[0]);
        Assert.True(views.Find<Image>(Arena + "btns/awardBtn/redPoint").ActiveSelf);

        // Every band of the league left behind is claimable; claim them all from the award view.
        var money = GameModel.Instance.money;
        views.Click(Arena + "btns/awardBtn");
        views.RunFrames(1);
        views.Click("ArenaAwardView/bg/tabScroll/Content/tab/tab0");
        var rows = ArenaAwardView.Rows(1);
        // The click path names a row by its index, so the list is scrolled there and given a frame
        // before each tap.
        foreach (var index in Enumerable.Range(0, rows.Count).Reverse())
        {
            var view = GUIManager.Instance.GetView<ArenaAwardView>(ArenaAwardView.ViewName)!;
            view.List.ScrollTo(index);
            views.RunFrames(1);
            views.Click($"ArenaAwardView/bg/listBg/list/Content/item{index}/goBtn");
            views.RunFrames(1);
            CloseAward(views);
        }

        // Award entries are [goods id, count] pairs and goods 1 is the money: a row of
        // [[1,500],[2,10]] would add 500. The starting sum was taken after the fights, which keeps
        // their rewards out of it.
        Assert.Equal(money + rows.Sum(r => r.award.Where(p => p[0] == 1).Sum(p => p[1])), GameModel.Instance.money);
        Assert.False(ArenaAwardView.GetRedPoint());
        // The boss was tapped twice but counts once, because the refused tap started no fight.
        Assert.Equal(1, DailyTaskView.GetToDayTimes(DailyTaskType.boss));
        Assert.Equal(titles.Count, DailyTaskView.GetToDayTimes(DailyTaskType.area));
        Assert.Same(realm, GUIManager.Instance.GetView<ClanWareView>(ClanWareView.ViewName));
    }
}
