/*
 * Keeps tasks in a list and finds one by scanning it, so no id index is built.
 */
namespace Cloudpeak.Game.Config;

/// <summary>Daily tasks, in file order.</summary>
public sealed class data_dailyTask : data_list<data_dailyTask, DailyTaskCfg>
{
    public data_dailyTask()
        : base(nameof(data_dailyTask))
    {
    }

    /// <summary>
    /// Gives the first match in file order, or null.
    /// </summary>
    public DailyTaskCfg? getCfg(long taskId) => list.FirstOrDefault(row => row.id == taskId);
}
