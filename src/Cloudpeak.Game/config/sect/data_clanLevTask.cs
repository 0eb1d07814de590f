namespace Cloudpeak.Game.Config;

/// <summary>The tasks of the sect levels by id, parsed as first needed.</summary>
public sealed class data_clanLevTask : data_base<data_clanLevTask>
{
    public data_clanLevTask()
    {
        rows = new LazyRows<ClanLevTaskCfg>(this, intConfigString(nameof(data_clanLevTask)));
    }

    public LazyRows<ClanLevTaskCfg> rows { get; }

    /// <summary>The task, or none; an unknown non-zero id is logged (0 stands for "no task").</summary>
    public ClanLevTaskCfg? getCfg(long id)
    {
        var row = rows.Get(id);
        if (row == null && id != 0)
        {
            LogError("找不到物品id," + id);
        }

        return row;
    }
}
