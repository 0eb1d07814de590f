using System.Globalization;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// The demon-realm bosses: one battle per boss, in the strongest form the sect level has reached.
/// A win pays and starts that boss's cooldown; a loss leaves it open.
/// </summary>
public sealed partial class ClanWarePanel2
{
    public const string CoolingTip = "冷却时间未到";
    public const string WinTitle = "挑战成功";
    public const string RefreshedTxt = "已刷新";

    private static readonly RunState<List<BossCfg>> BaseList = new(() => new());

    /// <summary>The current form of each boss, in the order the bosses first appear in the table.</summary>
    public static List<BossCfg> baseList => BaseList.Value;

    /// <summary>Rebuilds <see cref="baseList"/> for the sect level: a later form of a boss replaces the earlier one in its place.</summary>
    public static void UpdateBaseList()
    {
        var clanLev = GameModel.Instance.clanLev;
        var list = baseList;
        list.Clear();
        foreach (var row in data_boss.Instance.list)
        {
            if (row.lev > clanLev)
            {
                continue;
            }

            var place = list.FindIndex(b => b.id == row.id);
            if (place < 0)
            {
                list.Add(row);
            }
            else
            {
                list[place] = row;
            }
        }
    }

    /// <summary>
    /// Seconds of cooldown left. A last win saved later than now (the clock set back, a copy from
    /// another device) would stretch the wait past the row's time: it is saved as now instead.
    /// </summary>
    public static long GetRefreshTime(BossCfg row)
    {
        var now = ServerTimerManager.Instance.Now();
        var key = RefreshKey(row.id);
        var won = GamePrefs.GetLong(key, 0);
        if (won > now)
        {
            GamePrefs.SetLong(key, now);
            won = now;
        }

        return won + row.time - now;
    }

    /// <summary>Starts the row's cooldown now.</summary>
    public static void ResetRefreshTime(BossCfg row) => GamePrefs.SetLong(RefreshKey(row.id), ServerTimerManager.Instance.Now());

    /// <summary>The boss's next stronger form after <paramref name="row"/>, or none when this is its last.</summary>
    public static BossCfg? NextForm(BossCfg row) => data_boss.Instance.list.FirstOrDefault(b => b.id == row.id && b.lev > row.lev);

    /// <summary>"宗门达到{0}后进阶" with the sect level of the next form, or empty at the last form.</summary>
    public static string NextFormText(BossCfg row)
    {
        if (NextForm(row) is not { } next)
        {
            return string.Empty;
        }

        var name = data_clanLev.Instance.GetCfg(next.lev)?.name ?? next.lev.ToString(CultureInfo.InvariantCulture);
        return string.Format(CultureInfo.InvariantCulture, "宗门达到{0}后进阶", name);
    }

    /// <summary>
    /// The challenge button: refused while the boss cools down or when its battle is missing
    /// (nothing counted then); otherwise the lineup opens and the day's boss counter rises at once,
    /// whatever the outcome.
    /// </summary>
    public static bool Challenge(BossCfg row)
    {
        if (GetRefreshTime(row) > 0)
        {
            AlertTips.Show(CoolingTip);
            return false;
        }

        if (data_monList.Instance.GetCfg(row.fightId) == null)
        {
            // The battle's own check names the missing group.
            FightModel.Instance.EnterFight(row.fightId, _ => { });
            return false;
        }

        FightModel.Instance.EnterFight(row.fightId, result => OnResult(row, result));
        DailyTaskView.AddToDayTimes(DailyTaskType.boss, 1);
        return true;
    }

    /// <summary>A win starts the cooldown and pays; a boss already cooling (won in another battle meanwhile) pays nothing. A loss opens the defeat view.</summary>
    public static void OnResult(BossCfg row, int result)
    {
        if (result != 1)
        {
            ResultFailView.Show();
            return;
        }

        if (GetRefreshTime(row) > 0)
        {
            return;
        }

        ResetRefreshTime(row);
        GameModel.Instance.Update = true;
        AwardView.Show(FightModel.Instance.Drop(row.award, row.random), WinTitle);
    }

    private static string RefreshKey(long id) => "boss_refresh_time" + id.ToString(CultureInfo.InvariantCulture);
}
