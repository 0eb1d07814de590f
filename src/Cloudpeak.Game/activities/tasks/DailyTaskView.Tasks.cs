using System.Globalization;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// Today's counters and tasks, class-wide so that every feature can raise a counter without the
/// list being open. Counters and task states live under day keys, so a new day starts from zero.
/// </summary>
public sealed partial class DailyTaskView
{
    public const int StateGoing = 0;
    public const int StateReached = 1;
    public const int StateClaimed = 2;

    private static readonly RunState<List<DailyTaskCfg>> BaseList = new(() => new());

    /// <summary>Today's offered tasks, built once on entry from the sect level of that moment.</summary>
    public static List<DailyTaskCfg> baseList => BaseList.Value;

    public static string CounterKey(DailyTaskType type) =>
        ServerTimerManager.Instance.GetDayStr("daily_task_" + type);

    public static string StateKey(long taskId) =>
        ServerTimerManager.Instance.GetDayStr("daily_task_state" + taskId.ToString(CultureInfo.InvariantCulture));

    public static void AddToDayTimes(DailyTaskType type, long value)
    {
        var key = CounterKey(type);
        GamePrefs.SetLong(key, GamePrefs.GetLong(key, 0) + value);
        GameModel.Instance.Update = true;
    }

    public static long GetToDayTimes(DailyTaskType type) => GamePrefs.GetLong(CounterKey(type), 0);

    public static long GetTaskValue(DailyTaskCfg task) => GetToDayTimes(CounterType(task));

    public static long GetTarget(DailyTaskCfg task) => task.cond.Count > 1 ? task.cond[1] : 0;

    /// <summary>The counter a task watches; its first condition number is a counter type.</summary>
    public static DailyTaskType CounterType(DailyTaskCfg task) => (DailyTaskType)(task.cond.Count > 0 ? task.cond[0] : 0);

    /// <summary>Today's state; a task whose counter has reached the target is promoted the first time it is asked about.</summary>
    public static long GetTaskState(DailyTaskCfg task)
    {
        var state = GamePrefs.GetLong(StateKey(task.id), StateGoing);
        if (state == StateGoing && GetTaskValue(task) >= GetTarget(task))
        {
            SetTaskState(task.id, StateReached);
            return StateReached;
        }

        return state;
    }

    public static void SetTaskState(long taskId, long state) => GamePrefs.SetLong(StateKey(taskId), state);

    /// <summary>The task's text with its progress, which never reads past the target ("5/5", not "8/5").</summary>
    public static string GetTaskDesc(DailyTaskCfg task)
    {
        var target = GetTarget(task);
        var progress = (float)Math.Min(GetTaskValue(task), target);
        return string.Format(CultureInfo.InvariantCulture, "{0}（{1}/{2}）", task.desc, progress, target);
    }

    /// <summary>Offers the tasks of the current sect level, the first row of an id winning.</summary>
    public static void UpdateBaseList()
    {
        baseList.Clear();
        var lev = GameModel.Instance.clanLev;
        var taken = new HashSet<long>();
        foreach (var row in data_dailyTask.Instance.list)
        {
            if (row.lev.Count >= 2 && row.lev[0] <= lev && lev <= row.lev[1] && taken.Add(row.id))
            {
                baseList.Add(row);
            }
        }
    }

    /// <summary>Whether some offered task has a reward waiting. Asking promotes reached tasks.</summary>
    [RedPoint(ViewName)]
    public static bool GetRedPoint()
    {
        var any = false;
        foreach (var task in baseList)
        {
            // Every task is asked, so each reached one is promoted, not just the first.
            any |= GetTaskState(task) == StateReached;
        }

        return any;
    }

    /// <summary>Whether a task is listed today: it has no pre-task, or its pre-task was claimed today.</summary>
    public static bool IsShown(DailyTaskCfg task) =>
        task.pre_id == 0 || GamePrefs.GetLong(StateKey(task.pre_id), StateGoing) == StateClaimed;

    /// <summary>Claimed tasks sink below the rest; otherwise ascending by id.</summary>
    public static void SortBaseList(List<DailyTaskCfg> list) =>
        list.Sort((a, b) =>
        {
            var aClaimed = GetTaskState(a) == StateClaimed;
            var bClaimed = GetTaskState(b) == StateClaimed;
            if (aClaimed != bClaimed)
            {
                return aClaimed ? 1 : -1;
            }

            return a.id.CompareTo(b.id);
        });
}
