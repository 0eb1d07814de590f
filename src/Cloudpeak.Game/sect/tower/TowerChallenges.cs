using System.Globalization;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// The tower's secret-technique challenges: per type, the battles of the next technique level;
/// when all are won, stones raise the level. A win pays and goes on to the next open challenge.
/// </summary>
public static class TowerChallenges
{
    public const string FullLevel = "已满级";
    public const string NotAllWon = "完成所有秘籍可提升等级";
    public const string NoStoneAlert = "灵石不足";
    public const string WinTitle = "恭喜您，挑战成功！";

    private static readonly RunState<HashSet<long>> Lost = new(() => new());

    /// <summary>Challenges lost since the game started: their dot stays off until the next start.</summary>
    public static HashSet<long> fightPoint => Lost.Value;

    public static long GetLev(long typeId) => GamePrefs.GetLong(LevKey(typeId), 0);

    public static bool IsWon(long challengeId) => GamePrefs.GetLong(WonKey(challengeId), 0) == 1;

    /// <summary>The challenges of the next technique level, in table order.</summary>
    public static List<pastTimeThingCfg> NextList(long typeId) => data_pastTimeThing.Instance.GetList(typeId, GetLev(typeId) + 1);

    public static int WonCount(IReadOnlyList<pastTimeThingCfg> list) => list.Count(c => IsWon(c.id));

    /// <summary>The hint under the bar: full, waiting for wins, or empty when the raise is offered.</summary>
    public static string Hint(long typeId)
    {
        var list = NextList(typeId);
        if (list.Count == 0 || data_pastTimeLev.Instance.GetCfg(typeId, GetLev(typeId) + 1) == null)
        {
            return FullLevel;
        }

        return WonCount(list) < list.Count ? NotAllWon : string.Empty;
    }

    /// <summary>Stones for the next level when the raise is offered (all won), else null.</summary>
    public static long? RaiseCost(long typeId) =>
        Hint(typeId).Length == 0 ? data_pastTimeLev.Instance.GetCfg(typeId, GetLev(typeId) + 1)!.coin : null;

    /// <summary>"提升需要{0}灵石".</summary>
    public static string RaiseText(long coin) => string.Format(CultureInfo.InvariantCulture, "提升需要{0}灵石", coin);

    /// <summary>Raises the technique level: every challenge must still be won (checked again here) and the stones held.</summary>
    public static bool Raise(long typeId)
    {
        if (RaiseCost(typeId) is not { } coin)
        {
            return false;
        }

        if (GameModel.Instance.stone < coin)
        {
            AlertView.Show(NoStoneAlert);
            return false;
        }

        GameModel.Instance.Add_stone(-coin);
        GamePrefs.SetLong(LevKey(typeId), GetLev(typeId) + 1);
        GameModel.Instance.Update = true;
        return true;
    }

    /// <summary>A challenge's dot: not won, the lineup strong enough, and not lost since the start.</summary>
    public static bool HasDot(pastTimeThingCfg cfg) =>
        !IsWon(cfg.id) && FightModel.Instance.GetFight() >= cfg.fight && !fightPoint.Contains(cfg.id);

    /// <summary>Whether any open challenge of the type shows a dot.</summary>
    public static bool TypeDot(long typeId) => NextList(typeId).Any(HasDot) || RaiseCost(typeId) is { } coin && GameModel.Instance.stone >= coin;

    /// <summary>
    /// Starts the challenge's battle. A win records it, pays through the reward popup and, when the
    /// popup closes, starts the next challenge of the level still not won; a loss hides its dot
    /// and opens the defeat view. Every attempt counts toward the day's tasks.
    /// </summary>
    public static void Fight(pastTimeThingCfg cfg, Action? refresh = null)
    {
        if (IsWon(cfg.id))
        {
            return;
        }

        FightModel.Instance.EnterFight(cfg.fightId, result => OnResult(cfg, result, refresh));
    }

    public static void OnResult(pastTimeThingCfg cfg, int result, Action? refresh)
    {
        CountDaily(cfg.typeId);
        if (result == 1)
        {
            GamePrefs.SetLong(WonKey(cfg.id), 1);
            GameModel.Instance.Update = true;
            refresh?.Invoke();
            var next = NextList(cfg.typeId).FirstOrDefault(c => !IsWon(c.id));
            AwardView.Show(FightModel.Instance.Drop(cfg.award, cfg.random), WinTitle, () =>
            {
                if (next != null && !IsWon(next.id))
                {
                    Fight(next, refresh);
                }
            });
            return;
        }

        fightPoint.Add(cfg.id);
        GameModel.Instance.Update = true;
        refresh?.Invoke();
        ResultFailView.Show();
    }

    private static void CountDaily(long typeId)
    {
        var type = typeId switch { 1 => DailyTaskType.pastTime1, 2 => DailyTaskType.pastTime2, _ => (DailyTaskType?)null };
        if (type != null)
        {
            DailyTaskView.AddToDayTimes(type.Value, 1);
        }
    }

    private static string LevKey(long typeId) => "passTimeLev" + typeId.ToString(CultureInfo.InvariantCulture);

    private static string WonKey(long id) => "passTimeComplete" + id.ToString(CultureInfo.InvariantCulture);
}
