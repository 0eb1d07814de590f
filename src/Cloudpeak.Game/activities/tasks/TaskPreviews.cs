using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>Sample screens of the story, the daily tasks and the travel tab; set up in memory only, so a preview never changes the save.</summary>
internal static class TaskPreviews
{
    /// <summary>The opening story at its first words with a speaker on the stage.</summary>
    [Preview(TaskView.ViewName)]
    internal static void Story()
    {
        GameModel.Instance.InitData();
        GUIManager.Instance.OpenView<TaskView>(TaskView.ViewName)?.SetData(2, null);
    }

    /// <summary>The daily tasks of a young sect as a new day begins.</summary>
    [Preview(DailyTaskView.ViewName)]
    internal static void DailyTasks()
    {
        GameModel.Instance.InitData();
        DailyTaskView.UpdateBaseList();
        GUIManager.Instance.OpenView(DailyTaskView.ViewName);
    }

    /// <summary>The main screen on the travel tab of a sect a few stages in.</summary>
    [Preview(MainUITravelPanel.ViewName)]
    internal static void Travel()
    {
        SectPreviews.Fill(everyBuilding: false);
        GameModel.Instance.travelId = 6;
        GUIManager.Instance.OpenView(MainUIView.ViewName);
        MainUIView.instance?.SelectTab(2);
    }
}
