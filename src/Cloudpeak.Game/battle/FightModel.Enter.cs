using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>Where every mode starts a battle: the lineup, then the battle, then 1 (won) or 0 (lost).</summary>
public sealed partial class FightModel
{
    public const string TaskViewName = "TaskView";

    /// <summary>The battle shown last, for its report and the defeat view's advice; none before the first.</summary>
    public FightBattle? lastBattle { get; set; }

    /// <summary>Opens the lineup for the monster group; its fight button starts the battle with the same callback.</summary>
    public void EnterFight(long fightId, Callback_Int callback)
    {
        if (data_monList.Instance.GetCfg(fightId) == null)
        {
            Platform.Log.LogError("找不到怪物组：" + fightId);
            AlertView.Show("战斗数据有误，无法开始：找不到怪物组" + fightId);
            return;
        }

        FightReadyView.Show(fightId, callback);
    }

    /// <summary>
    /// A node's content: [1] succeeds at once, [2, fightId] is a battle, [3, taskId] a task
    /// dialogue; anything else does nothing.
    /// </summary>
    public void EnterContent(IReadOnlyList<long> content, Callback_Int callback)
    {
        if (content.Count == 0)
        {
            return;
        }

        switch (content[0])
        {
            case 1:
                callback(1);
                break;
            case 2 when content.Count > 1:
                EnterFight(content[1], callback);
                break;
            case 3 when content.Count > 1:
                EnterTask(content[1], callback);
                break;
        }
    }

    /// <summary>Opens the task dialogue with the task and the callback.</summary>
    public void EnterTask(long taskId, Callback_Int callback)
    {
        if (GUIManager.Instance.OpenView(TaskViewName) is ITaskDialog dialog)
        {
            dialog.SetData(taskId, callback);
        }
    }

    /// <summary>The lineup as a battle needs it, in lineup order, with fresh battle bundles (bonds included).</summary>
    public List<FightHero> GetLineupHeroes()
    {
        Refresh();
        var heroes = new List<FightHero>();
        foreach (var id in PartnerModel.Instance.partnerEquipList)
        {
            var vo = PartnerVo.GetVo(id);
            if (vo.cfg == null || vo.starCfg == null)
            {
                Platform.Log.LogError("上阵英雄" + id + "没有配置，不参战");
                continue;
            }

            heroes.Add(new FightHero(id, vo.sit, vo.cfg, vo.starCfg.color, GetPartnerAttsVo(vo), vo.starCfg.skill1, vo.starCfg.skill2));
        }

        return heroes;
    }

    /// <summary>A battle of the lineup against the group, or null with the reason it cannot start.</summary>
    public FightBattle? CreateBattle(long fightId, out string error) =>
        FightSetup.Create(fightId, GetLineupHeroes(), Platform.Random, out error);
}
