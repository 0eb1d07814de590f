using System.Globalization;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// The one thing a new player should do now, for the guide line over the main screen's tab bar:
/// hear the story, staff the mine, claim a task, fight the next stage or raise the sect. It speaks
/// through the first hour of a save and until the first chapter is cleared.
/// </summary>
public sealed record NextStep(string Text, Action Go)
{
    public const long GuidedSeconds = 3600;
    public const long GuidedStages = 10;

    /// <summary>The step for now, or null once the player no longer needs the guide.</summary>
    public static NextStep? Current()
    {
        var model = GameModel.Instance;
        var young = ServerTimerManager.Instance.Now() - model.createTime < GuidedSeconds;
        if (!young && model.travelId >= GuidedStages)
        {
            return null;
        }

        if (GamePrefs.GetLong("showStory", 0) == 0)
        {
            return new("聆听开篇剧情，了解宗门的往事", () => FightModel.Instance.EnterTask(TaskView.OpeningTaskId, _ => { }));
        }

        var heroes = PartnerModel.Instance.partnerList.Count;
        if (heroes > 0 && ClanModel.Instance.partnerList[ClanType.Stone].Count == 0)
        {
            return new("派弟子入灵石矿，灵石源源不断", () => GUIManager.Instance.OpenView(ClanStoneView.ViewName));
        }

        if (DailyTaskView.GetRedPoint())
        {
            return new("每日任务有奖励待领取", () => GUIManager.Instance.OpenView(DailyTaskView.ViewName));
        }

        var stage = MainUITravelPanel.NextStage();
        if (stage == null || heroes == 0)
        {
            return null;
        }

        if (model.clanLev < stage.need_lev)
        {
            return new(string.Format(CultureInfo.InvariantCulture, "宗门等级达{0}级，方可挑战{1}", stage.need_lev, stage.name), () => MainUIView.instance?.SelectTab(0));
        }

        return new("历练：挑战" + stage.name, () => MainUIView.instance?.SelectTab(2));
    }
}
