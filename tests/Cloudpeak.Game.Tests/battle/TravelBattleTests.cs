using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Battle.BattleScreens;

namespace Cloudpeak.Game.Tests.Battle;

/// <summary>Stage battles of the shipped travel chain, fought through the lineup and battle screens.</summary>
public sealed class TravelBattleTests
{
    // Read from the tables of the running test, so only once the test has installed them.
    private static long LastOfTheFirstLevel =>
        Enumerable.Range(1, 400).Last(id => Game.Config.data_travel.Instance.GetCfg(id)!.need_lev <= 1);

    [Fact]
    public void A_lost_stage_opens_the_defeat_view_and_hides_the_dot_until_the_next_win()
    {
        var views = Owner(clanLev: 1, heroes: 1);
        GameModel.Instance.Set_travelId(LastOfTheFirstLevel - 1);
        var node = Templates.Create(MainUITravelPanel.TemplateName)!;
        node.SetParent(views.Root);
        var panel = node.GetBehaviour<MainUITravelPanel>()!;
        panel.SetIsPop(true);

        // One new hero against the last stage a new sect may fight.
        panel.fightBtnHandler();
        TapHero(views, GUIManager.Instance.GetView<FightReadyView>(FightReadyView.ViewName)!, Owned()[0]);
        ConfirmPopup(views);
        views.Click("FightReadyView/column/fightBtn");
        views.Click("FightView/column/buttons/skipBtn");
        views.Click("FightReportView/bg/closeBtn");
        views.RunFrames(1);

        Assert.True(GUIManager.Instance.IsOpen(ResultFailView.ViewName));
        Assert.Equal(LastOfTheFirstLevel - 1, GameModel.Instance.travelId);
        Assert.False(MainUITravelPanel.fightRedPoint);
        Assert.False(MainUITravelPanel.GetRedPoint());
        Assert.Equal(1, DailyTaskView.GetToDayTimes(DailyTaskType.travel));
        GUIManager.Instance.CloseView(ResultFailView.ViewName);

        // A win, here the story of stage 1 told to its end, brings the dot back.
        GameModel.Instance.Set_travelId(0);
        panel.fightBtnHandler();
        for (var i = 0; i < 20 && GUIManager.Instance.IsOpen(TaskView.ViewName); i++)
        {
            views.Click("TaskView/clickBtn");
            views.RunFrames(1);
        }

        Assert.Equal(1, GameModel.Instance.travelId);
        Assert.True(MainUITravelPanel.fightRedPoint);
    }
}
