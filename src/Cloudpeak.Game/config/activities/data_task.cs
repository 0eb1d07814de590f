namespace Cloudpeak.Game.Config;

/// <summary>The nodes of the story-led task chain, by id.</summary>
public sealed class data_task : data_keyed<data_task, TaskCfg>
{
    public data_task()
        : base(nameof(data_task), cfg => cfg.taskId)
    {
    }

    public TaskCfg? getCfg(long id) => cfgs.GetValueOrDefault(id);
}
