using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Daily tasks, in file order.</summary>
public sealed class data_dailyTask : data_base<data_dailyTask>
{
    private readonly List<DailyTaskCfg> rows = new();

    public data_dailyTask()
    {
        intConfig(nameof(data_dailyTask));
    }

    public IReadOnlyList<DailyTaskCfg> list => rows;

    public DailyTaskCfg? getCfg(long taskId) => rows.FirstOrDefault(row => row.id == taskId);

    protected override void process(JsonElement row) => rows.Add(ParseRow<DailyTaskCfg>(row));
}
