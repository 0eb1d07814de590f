/*
 * Sends the player from a task to the screen where its counter can be raised. GoTask first deals
 * with tasks that are no longer in progress, then maps the counter type to a main tab or the buff
 * view, and finally closes the task list.
 */
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The go button of a task: it takes the player to where the task's counter is raised.</summary>
public sealed partial class DailyTaskView
{
    /// <summary>
    /// Indexes for MainUIView.SelectTab. NextStep passes 0 and 2 as plain numbers, so a change in
    /// tab order has to reach both places.
    /// </summary>
    public const int MapTab = 0;
    public const int TravelTab = 2;
    public const int BoxTab = 3;

    public static void GoTask(DailyTaskCfg task)
    {
        // A reached or claimed task has nothing left to go for, so the list is opened instead and
        // the closing call at the end is skipped.
        if (GetTaskState(task) > StateGoing)
        {
            GUIManager.Instance.OpenView(ViewName);
            return;
        }

        // A type without a case, such as 7, selects no tab, yet the list still closes.
        switch (CounterType(task))
        {
            case DailyTaskType.ads:
                if (GameModel.Instance.GetBuffRemainTime() < data_system.Instance.doubleBuffMaxTime && Templates.Has("Panel/BuffView"))
                {
                    GUIManager.Instance.OpenView("BuffView");
                }
                else
                {
                    // Until the draws are open, the map's double-production buff is where adverts are watched.
                    SelectMainTab(MainUIView.GetBtnOpen(BoxTab, false) ? BoxTab : MapTab);
                }

                break;
            case DailyTaskType.box1:
            case DailyTaskType.box2:
            case DailyTaskType.box3:
                SelectMainTab(BoxTab);
                break;
            case DailyTaskType.travel:
                SelectMainTab(TravelTab);
                break;
            case DailyTaskType.business:
            case DailyTaskType.area:
            case DailyTaskType.pastTime1:
            case DailyTaskType.pastTime2:
            case DailyTaskType.boss:
                SelectMainTab(MapTab);
                break;
        }

        GUIManager.Instance.CloseView(ViewName);
    }

    private static void SelectMainTab(int index) => MainUIView.instance?.SelectTab(index);
}
