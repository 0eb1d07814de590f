using System.Globalization;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>
/// One arena battle: the attempt counts as the lineup opens; a win may move the player up (a win over
/// rank 1 promotes to the next league, unranked) and both outcomes pay the battle reward of the
/// sect level. Arena losses have their own popup, never the defeat view.
/// </summary>
public static class ArenaFight
{
    public const string NoTimesAlert = "挑战次数不足";
    public const string LossTitle = "挑战失败，获得奖励：";
    public const string WinTitle = "挑战成功，获得奖励：";

    /// <summary>
    /// Starts a battle against <paramref name="cfg"/>: refused without an attempt left, or when its
    /// battle is missing (nothing counted then).
    /// </summary>
    public static bool Challenge(ArenaCfg cfg)
    {
        if (ClanWarePanel3.GetRemainTimes() <= 0)
        {
            AlertView.Show(NoTimesAlert);
            return false;
        }

        if (data_monList.Instance.GetCfg(cfg.fightId) == null)
        {
            // The battle's own check names the missing group.
            FightModel.Instance.EnterFight(cfg.fightId, _ => { });
            return false;
        }

        FightModel.Instance.EnterFight(cfg.fightId, result => OnResult(cfg, result));
        ClanWarePanel3.AddUseTimes(1);
        DailyTaskView.AddToDayTimes(DailyTaskType.area, 1);
        ClanWarePanel3.instance?.UpdateData();
        return true;
    }

    /// <summary>The battle's outcome (1 = won) against <paramref name="cfg"/>.</summary>
    public static void OnResult(ArenaCfg cfg, int result)
    {
        var award = data_arenaAward.Instance.GetAward(result == 1);
        if (result != 1)
        {
            AwardView.Show(award, LossTitle);
            ClanWarePanel3.instance?.Redraw();
            return;
        }

        AwardView.Show(award, Climb(cfg));
        ClanWarePanel3.instance?.Redraw();
    }

    /// <summary>
    /// Moves the player for a win over <paramref name="cfg"/> and gives the popup's title. A win over
    /// a league the player is no longer in (promoted by another battle meanwhile) moves nothing.
    /// </summary>
    public static string Climb(ArenaCfg cfg)
    {
        var league = ClanWarePanel3.GetCurrType();
        var rank = ClanWarePanel3.GetCurrRank();
        if (cfg.type != league)
        {
            return WinTitle;
        }

        var names = data_arenaSystem.Instance;
        if (cfg.rank == 1 && league < ClanWarePanel3.LeagueCount)
        {
            ClanWarePanel3.SetCurrRank(league + 1, 0);

            // League names carry their own 榜, which the line adds again.
            return string.Format(CultureInfo.InvariantCulture, "挑战成功，晋级<color=#00FF00>{0}</color>榜", names.GetTypeName(league + 1).TrimEnd('榜'));
        }

        if (rank == 0 || cfg.rank < rank)
        {
            ClanWarePanel3.SetCurrRank(league, cfg.rank);
            return string.Format(CultureInfo.InvariantCulture, "挑战成功，进入<color=#00FF00>{0}{1}名</color>", names.GetTypeName(league), cfg.rank);
        }

        return WinTitle;
    }
}
