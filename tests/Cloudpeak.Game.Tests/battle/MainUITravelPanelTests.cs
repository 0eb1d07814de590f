/*
 * Checks the travel panel: clearing the next stage by fight or story, sweeping a cleared one, and
 * refilling the sweeps by advert. Open from TravelFixture sets travelId, the last cleared stage,
 * and the panel offers the stage after it. Tests click by path or call a handler, usually run a
 * frame so that the screen catches up, then compare the controls with GameModel, the daily
 * counters and the AwardView. The sect button test builds the whole main screen itself because it
 * checks the selected tab.
 */
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Online;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using Cloudpeak.Game.Tests.Player;
using static Cloudpeak.Game.Tests.Battle.TravelFixture;

namespace Cloudpeak.Game.Tests.Battle;

public sealed class MainUITravelPanelTests
{
    private const string Path = "MainUITravelPanel/content/stage/";

    /// <summary>
    /// Looked up at the time of use, since the award view is closed and opened again between
    /// rewards and a kept reference could be out of date.
    /// </summary>
    private static AwardView? Award => GUIManager.Instance.GetView<AwardView>(AwardView.ViewName);

    [Fact]
    public void A_new_game_shows_stage_one_with_the_fight_button_centred_and_no_sweeps()
    {
        var (views, panel) = Open();

        Assert.Equal("青牛村·1", views.ReadText(Path + "nameTxt"));
        Assert.Equal("推荐战力：0", views.ReadText(Path + "descTxt"));
        Assert.Equal(("第一章 青牛村", "村里妖物横行"), (panel.travelNameTxt.Content, panel.travelDescTxt.Content));
        Assert.False(Shown(panel.saoPanel));
        // X is 0 while the sweep panel is hidden; once a stage is cleared the button moves to
        // FightBtnX beside that panel.
        Assert.Equal(0f, panel.btn.AnchoredPosition.X);
        Assert.True(Shown(panel.btnRedPoint));

        // The hero of stage 2 is announced on the way there.
        Assert.True(Shown(panel.partnerPanel));
        Assert.Equal("通关青牛村·2章节解锁新英雄", panel.partnerTxt.Content);
        Assert.Equal((PlayerFixture.HeroGoods, true, false), (panel.partnerGoods[0].id, Shown(panel.partnerGoods[0].Node), Shown(panel.partnerGoods[1].Node)));
    }

    [Fact]
    public void A_stage_without_battle_is_cleared_by_pressing_fight_with_its_rewards()
    {
        var (views, panel) = Open();
        var stones = GameModel.Instance.stone;

        views.Click(Path + "btn");
        views.RunFrames(1);

        // Clearing stage 1 raises travelId from 0 to 1, so the panel goes on to stage 2 and
        // sweeping opens with three tries.
        Assert.Equal(1, GameModel.Instance.travelId);
        Assert.Equal(stones + 100, GameModel.Instance.stone);
        Assert.Equal(MainUITravelPanel.WinTitle, Award!.TitleTxt.Content);
        Assert.Equal(1, DailyTaskView.GetToDayTimes(DailyTaskType.travel));
        Assert.Equal("青牛村·2", panel.nameTxt.Content);
        Assert.True(Shown(panel.saoPanel));
        Assert.Equal(MainUITravelPanel.FightBtnX, panel.btn.AnchoredPosition.X);
        Assert.Equal("今日剩余3次", panel.saoNumTxt.Content);
    }

    [Fact]
    public void A_story_step_is_told_and_clears_the_stage_when_it_ends()
    {
        var (views, panel) = Open(travelId: 1);

        views.Click(Path + "btn");
        views.RunFrames(1);
        Assert.Equal("村口的老槐树下", views.ReadText("TaskView/panelDefault/lineTxt"));
        // Starting the story does not clear the stage: travelId stays 1 until the line is clicked
        // away.
        Assert.Equal(1, GameModel.Instance.travelId);

        views.Click("TaskView/clickBtn");
        views.RunFrames(1);

        Assert.Equal(2, GameModel.Instance.travelId);
        Assert.Equal([(2L, 200L), (1L, 5L)], Award!.ShownGoods);
        Assert.False(GUIManager.Instance.IsOpen(TaskView.ViewName));
    }

    [Fact]
    public void A_stage_above_the_sect_level_says_so_and_refuses_to_start()
    {
        var (views, panel) = Open(travelId: 2);

        Assert.Equal("宗门等级达5开启", panel.descTxt.Content);
        Assert.True(Shown(panel.upBtn));
        Assert.Equal(panel.btn.AnchoredPosition, panel.upBtn.AnchoredPosition);

        // Calling the handler directly goes past the buttons, which shows that the handler itself
        // refuses, before travelId or the daily count changes.
        panel.fightBtnHandler();
        views.RunFrames(1);

        Assert.Equal(MainUITravelPanel.NotEnoughTip, views.ReadText("AlertView/bg/msgTxt"));
        Assert.Equal(2, GameModel.Instance.travelId);
        Assert.Equal(0, DailyTaskView.GetToDayTimes(DailyTaskType.travel));
    }

    [Fact]
    public void The_sect_button_leads_to_the_sect_from_the_travel_tab()
    {
        var views = ViewHost.Fresh();
        GameModel.Instance.InitData();
        Game.Heroes.PartnerModel.Instance.AddPartnerList(1001);
        // Finds the first stage that needs more than level 1. Setting travelId to one less makes
        // it the next stage, and First throws if none of 1 to 400 qualifies.
        var locked = Enumerable.Range(1, 400).First(id => Game.Config.data_travel.Instance.GetCfg(id)!.need_lev > 1);
        GameModel.Instance.Set_travelId(locked - 1);
        GUIManager.Instance.OpenView(MainUIView.ViewName);
        MainUIView.instance!.SelectTab(2);
        views.RunFrames(1);

        views.Click("MainUI/Panel/MainUITravelPanel/content/stage/upBtn");

        // The outcome depends on whether the sect view has a template: with one the view opens and
        // tab 2 stays selected, without one nothing opens and the main screen goes to tab 0.
        var sect = Templates.Has("Panel/" + MainUITravelPanel.ClanViewName);
        Assert.Equal(sect, GUIManager.Instance.IsOpen(MainUITravelPanel.ClanViewName));
        Assert.Equal(sect ? 2 : 0, MainUIView.instance.tab.index);
    }

    [Fact]
    public void Three_sweeps_a_day_then_one_advert_refill_then_none()
    {
        var (views, panel) = Open(travelId: 1);
        var stones = GameModel.Instance.stone;
        for (var i = 0; i < 3; i++)
        {
            views.Click(Path + "saoPanel/saoBtn");
            views.RunFrames(1);
            Assert.Equal(MainUITravelPanel.SweepTitle, Award!.TitleTxt.Content);
            GUIManager.Instance.CloseView(AwardView.ViewName);
        }

        // Three sweeps at 10 stones apiece make 30, and using up the last one brings out the
        // advert button.
        Assert.Equal(stones + 30, GameModel.Instance.stone);
        Assert.Equal("今日剩余0次", panel.saoNumTxt.Content);
        Assert.True(Shown(panel.saoAdsBtn));

        // Adverts are waived after 30 a day, so the refill is granted at once.
        GamePrefs.SetLong(AdsCounters.TodayKey, 31);
        views.Click(Path + "saoPanel/saoAdsBtn");
        views.RunFrames(1);

        Assert.True(MainUITravelPanel.GetSaoAds());
        Assert.Equal("今日剩余3次", panel.saoNumTxt.Content);
        // The refilled sweeps are spent through the handler. The advert button then stays hidden,
        // because GetSaoAds already marks the refill as taken.
        for (var i = 0; i < 3; i++)
        {
            panel.saoBtnHandler();
        }

        views.RunFrames(1);
        Assert.False(Shown(panel.saoAdsBtn));
        GUIManager.Instance.CloseView(AwardView.ViewName);
        GUIManager.Instance.CloseView("AlertView");

        // Spent twice over: the sweep button refuses.
        stones = GameModel.Instance.stone;
        views.Click(Path + "saoPanel/saoBtn");
        views.RunFrames(1);
        Assert.Equal(stones, GameModel.Instance.stone);
        // AlertTips may hold several messages, so the refusal is looked for among all its texts.
        Assert.Contains(views.Root.FindAnywhere("AlertTips")!.Descendants<Engine.Controls.Text>(), t => t.Content == MainUITravelPanel.NoSweepTip);
    }

    [Fact]
    public void With_every_stage_cleared_the_panel_says_so_and_the_last_stage_still_sweeps()
    {
        // Stage 3 is the fixture's last, so there is no stage 4 to offer and the panel keeps
        // naming stage 3, with neither the fight nor the sect button.
        var (views, panel) = Open(travelId: 3);

        Assert.Equal(MainUITravelPanel.AllClearedText, panel.descTxt.Content);
        Assert.Equal("青牛村·3", panel.nameTxt.Content);
        Assert.False(Shown(panel.btn));
        Assert.False(Shown(panel.upBtn));
        Assert.False(MainUITravelPanel.GetRedPoint());

        var stones = GameModel.Instance.stone;
        panel.saoBtnHandler();
        // GetSaoTimes counts the sweeps left, so 3 − 1 = 2.
        Assert.Equal(2, MainUITravelPanel.GetSaoTimes());

        // Stage 3 has no sweep row: the sweep is spent and pays nothing.
        Assert.Equal(stones, GameModel.Instance.stone);
    }
}
