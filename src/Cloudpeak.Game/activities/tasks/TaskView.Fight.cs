using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Activities;

/// <summary>The story's battle nodes: the battle opens over the story, which waits underneath for the result.</summary>
public sealed partial class TaskView : ITaskDialog
{
    public const string LostLine = "胜败乃兵家常事，整顿人马，再来一战！";

    private void StartFight(TaskCfg node)
    {
        // A node naming a group the tables lack cannot be fought; the chain ends as a broken chain does.
        if (data_monList.Instance.GetCfg(node.fightId) == null)
        {
            Platform.Log.LogError("剧情节点" + node.taskId + "的怪物组" + node.fightId + "不存在");
            Finish(1);
            return;
        }

        FightModel.Instance.EnterFight(node.fightId, result => OnFightResult(node, result));
    }

    /// <summary>
    /// A won battle goes on to the node after it when the node names one; otherwise the chain's
    /// caller hears the result. A lost battle of a story that goes on offers another try.
    /// </summary>
    private void OnFightResult(TaskCfg node, int result)
    {
        if (Node.IsDestroyed || cfg != node)
        {
            return;
        }

        if (node.content2_next <= 0 || node.content2_next == node.taskId)
        {
            Finish(result);
            return;
        }

        if (result == 1)
        {
            ShowNode(node.content2_next);
            return;
        }

        lostFight = true;
        PanelDefault.Show(string.Empty, LostLine);
        TipTxt.Content = RetryTip;
    }
}
