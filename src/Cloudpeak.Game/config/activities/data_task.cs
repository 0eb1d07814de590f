using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>The nodes of the story-led task chain, by id.</summary>
public sealed class data_task : data_base<data_task>
{
    private readonly Dictionary<long, TaskCfg> dic = new();

    public data_task()
    {
        intConfig(nameof(data_task));
    }

    public IReadOnlyDictionary<long, TaskCfg> cfgs => dic;

    public TaskCfg? getCfg(long id) => dic.GetValueOrDefault(id);

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<TaskCfg>(row);
        AddUnique(dic, cfg.taskId, cfg);
    }
}
