using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// The sect hall's rules: the tasks of the current sect level, their progress from live values,
/// paying a finished task once, and raising the sect when every task is claimed.
/// </summary>
public static partial class ClanHall
{
    public const string FullLevel = "已经满级";
    public const string UpgradedAlert = "升级成功";
    public const string ClaimTitle = "获得奖励";
    public const string NotReadyAlert = "请先完成并领取本级所有任务";

    public static ClanLevCfg? Current => ClanModel.Instance.levCfg;

    public static ClanLevCfg? Next => data_clanLev.Instance.GetCfg(GameModel.Instance.clanLev + 1);

    /// <summary>The task ids of the current level: unclaimed first, then claimed, each by ascending id.</summary>
    public static List<long> SortedTasks()
    {
        var claimed = ClanModel.Instance.clanTaskList;
        var tasks = (Current?.task ?? []).ToList();
        tasks.Sort((a, b) =>
        {
            var byClaim = claimed.Contains(a).CompareTo(claimed.Contains(b));
            return byClaim != 0 ? byClaim : a.CompareTo(b);
        });
        return tasks;
    }

    public static bool IsClaimed(long taskId) => ClanModel.Instance.clanTaskList.Contains(taskId);

    /// <summary>The task's progress now, by its condition kind; 0 for a kind the hall does not know.</summary>
    public static long Value(ClanLevTaskCfg cfg) => Kind(cfg) switch
    {
        1 => GameModel.Instance.travelId,
        2 => TowerOrLineupLev(),
        >= 11 and <= 15 => ClanModel.Instance.GetLev((ClanType)(Kind(cfg) - 10)),
        _ => 0,
    };

    public static long Target(ClanLevTaskCfg cfg) => cfg.cond.Count > 1 ? cfg.cond[1] : 0;

    public static bool IsComplete(ClanLevTaskCfg cfg)
    {
        var target = Target(cfg);
        switch (Kind(cfg))
        {
            case 1:
            case >= 11 and <= 15:
                return Value(cfg) >= target;
            case 2:
                if (TowerFull)
                {
                    return ClanModel.Instance.Get_towerLev() >= target;
                }

                var lineup = PartnerModel.Instance.partnerEquipList;
                return lineup.Count > 0 && lineup.All(id => PartnerVo.GetVo(id).lev >= target);
            default:
                return false;
        }
    }

    /// <summary>
    /// Pays a task of the current level once: it must be finished and not yet claimed. The claim is
    /// recorded before the popup opens, so a second press finds it claimed and pays nothing.
    /// </summary>
    public static bool Claim(long taskId)
    {
        if (Current?.task.Contains(taskId) != true || IsClaimed(taskId))
        {
            return false;
        }

        var cfg = data_clanLevTask.Instance.getCfg(taskId);
        if (cfg == null || !IsComplete(cfg))
        {
            return false;
        }

        var clan = ClanModel.Instance;
        clan.clanTaskList.Add(taskId);
        clan.SaveClanTaskList();
        GameModel.Instance.Update = true;
        AwardView.Show(cfg.award, ClaimTitle);
        return true;
    }

    /// <summary>A next level exists and every task of this one is claimed.</summary>
    public static bool CanLevelUp() =>
        Next != null && ClanModel.Instance.clanTaskList.Count >= (Current?.task.Count ?? 0);

    public static bool LevelUp()
    {
        if (!CanLevelUp())
        {
            AlertView.Show(NotReadyAlert);
            return false;
        }

        var clan = ClanModel.Instance;
        clan.clanTaskList.Clear();
        clan.SaveClanTaskList();
        GameModel.Instance.Set_clanLev(GameModel.Instance.clanLev + 1);
        AlertView.Show(UpgradedAlert);
        return true;
    }

    /// <summary>Where a task's go button leads: the main screen tab, or the tower view (-1).</summary>
    public static int GoTarget(ClanLevTaskCfg cfg) => Kind(cfg) switch
    {
        1 => 2,
        2 => TowerFull ? -1 : 1,
        _ => 0,
    };

    private static bool TowerFull => ClanModel.Instance.towerPartnerList.Count >= ClanModel.TowerPartnerMax;

    private static long Kind(ClanLevTaskCfg cfg) => cfg.cond.Count > 0 ? cfg.cond[0] : 0;

    private static long TowerOrLineupLev()
    {
        if (TowerFull)
        {
            return ClanModel.Instance.Get_towerLev();
        }

        var lineup = PartnerModel.Instance.partnerEquipList;
        return lineup.Count == 0 ? 0 : lineup.Min(id => PartnerVo.GetVo(id).lev);
    }
}
