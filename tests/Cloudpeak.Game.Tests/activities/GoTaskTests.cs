/*
 * Checks where the go button of a daily task leads. OnTheMainScreen opens the main screen on a
 * chosen tab with the task list over it, then a test passes a made-up task to DailyTaskView.GoTask
 * and looks at the tab, the open views or both.
 */
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Activities;

public sealed class GoTaskTests
{
    /// <summary>
    /// Leaves the list open, so that a test can tell whether GoTask closed it.
    /// </summary>
    private static ViewHost OnTheMainScreen(int tab)
    {
        var views = ViewHost.Fresh();
        GameModel.Instance.InitData();
        PartnerModel.Instance.AddPartnerList(1001);
        GUIManager.Instance.OpenView(MainUIView.ViewName);
        MainUIView.instance!.SelectTab(tab);
        GUIManager.Instance.OpenView(DailyTaskView.ViewName);
        views.RunFrames(1);
        return views;
    }

    /// <summary>
    /// Target 99 is far above a fresh player's counter, so the task is still going unless a test
    /// stores another state.
    /// </summary>
    private static DailyTaskCfg Task(DailyTaskType type) => new() { id = 900, desc = "测试", cond = [(long)type, 99], lev = [1, 36] };

    /// <summary>
    /// The starting tab differs from the expected one in each row, so a call that did nothing would
    /// fail.
    /// </summary>
    [Theory]
    [InlineData(DailyTaskType.travel, 0, 2)]
    [InlineData(DailyTaskType.business, 2, 0)]
    [InlineData(DailyTaskType.boss, 2, 0)]
    [InlineData(DailyTaskType.pastTime1, 2, 0)]
    public void Go_takes_the_player_to_the_tab_where_the_counter_rises_and_closes_the_list(DailyTaskType type, int from, int to)
    {
        OnTheMainScreen(from);

        DailyTaskView.GoTask(Task(type));

        Assert.Equal(to, MainUIView.instance!.tab.index);
        Assert.False(GUIManager.Instance.IsOpen(DailyTaskView.ViewName));
    }

    [Fact]
    public void Go_on_an_advert_task_opens_the_buff_view_while_buff_time_can_be_bought()
    {
        OnTheMainScreen(2);

        DailyTaskView.GoTask(Task(DailyTaskType.ads));

        Assert.True(GUIManager.Instance.IsOpen("BuffView"));
        Assert.False(GUIManager.Instance.IsOpen(DailyTaskView.ViewName));
    }

    /// <summary>
    /// The stored state alone decides here, as the counter is still 0 of 99. An unreached travel
    /// task would have moved to tab 2 and closed the list.
    /// </summary>
    [Fact]
    public void Go_on_a_task_already_reached_keeps_the_list_open_where_it_can_be_claimed()
    {
        OnTheMainScreen(0);
        var task = Task(DailyTaskType.travel);
        DailyTaskView.SetTaskState(task.id, DailyTaskView.StateReached);

        DailyTaskView.GoTask(task);

        Assert.Equal(0, MainUIView.instance!.tab.index);
        Assert.True(GUIManager.Instance.IsOpen(DailyTaskView.ViewName));
    }
}
