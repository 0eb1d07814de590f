namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_dailyTask"/>.</summary>
public sealed class DailyTaskCfg
{
    public long id { get; set; }

    public long pre_id { get; set; }

    public string desc { get; set; } = string.Empty;

    public List<List<long>> award { get; set; } = new();

    public List<long> cond { get; set; } = new();

    public List<long> lev { get; set; } = new();
}
