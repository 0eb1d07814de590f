/*
 * Checks which hint NextStep.Current gives as a new player advances, and that the main screen
 * shows it and acts on a tap. Young prepares a fresh player; the tests then set the story flag,
 * partners, mine workers and counters that the hint is worked out from.
 */
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Activities;

public sealed class NextStepTests
{
    /// <summary>
    /// The task offer is filled after InitData, since the reward hint can only see tasks in that
    /// list.
    /// </summary>
    private static ViewHost Young()
    {
        var views = ViewHost.Fresh();
        GameModel.Instance.InitData();
        DailyTaskView.UpdateBaseList();
        return views;
    }

    /// <summary>
    /// Each step meets the condition of the hint before it, so the order matters. The last one
    /// shows priority: the stage is still unbeaten, yet a reward waiting to be claimed comes first.
    /// </summary>
    [Fact]
    public void The_guide_walks_a_new_player_from_the_story_to_the_mine_the_tasks_and_the_stages()
    {
        Young();
        Assert.Equal("聆听开篇剧情，了解宗门的往事", NextStep.Current()!.Text);

        GamePrefs.SetLong("showStory", 1);
        PartnerModel.Instance.AddPartnerList(1001);
        Assert.Equal("派弟子入灵石矿，灵石源源不断", NextStep.Current()!.Text);

        ClanModel.Instance.AddPartner(ClanType.Stone, 1001);
        Assert.Equal("历练：挑战青牛村·一", NextStep.Current()!.Text);

        DailyTaskView.AddToDayTimes(DailyTaskType.ads, 1);
        Assert.Equal("每日任务有奖励待领取", NextStep.Current()!.Text);
    }

    [Fact]
    public void A_stage_above_the_sect_level_points_at_the_sect_and_an_old_save_far_on_is_left_alone()
    {
        var views = Young();
        GamePrefs.SetLong("showStory", 1);
        PartnerModel.Instance.AddPartnerList(1001);
        ClanModel.Instance.AddPartner(ClanType.Stone, 1001);
        // Searches the tables for the first stage that needs more than level 1. Setting travelId
        // to the one before it makes that locked stage the next to fight.
        var locked = Enumerable.Range(1, 400).First(id => Game.Config.data_travel.Instance.GetCfg(id)!.need_lev > 1);
        GameModel.Instance.Set_travelId(locked - 1);

        Assert.StartsWith("宗门等级达2级，方可挑战", NextStep.Current()!.Text);

        // Only the clock moves here, so the hint ends with time although the stage is still
        // locked.
        views.Platform.DeviceClock.Advance(NextStep.GuidedSeconds);
        Assert.Null(NextStep.Current());
    }

    /// <summary>
    /// With the story seen and a partner at hand but nobody in the mine, the mine is the current
    /// step, and the tap must open its view.
    /// </summary>
    [Fact]
    public void The_line_over_the_tab_bar_shows_the_step_and_a_tap_goes_there()
    {
        var views = Young();
        GamePrefs.SetLong("showStory", 1);
        PartnerModel.Instance.AddPartnerList(1001);
        GUIManager.Instance.OpenView(MainUIView.ViewName);
        views.RunFrames(1);

        Assert.Equal("下一步：派弟子入灵石矿，灵石源源不断", views.ReadText("MainUI/nextStep/btn/stepTxt"));
        views.Click("MainUI/nextStep/btn");

        Assert.True(GUIManager.Instance.IsOpen(ClanStoneView.ViewName));
    }
}
