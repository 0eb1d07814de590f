namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_clanLevTask"/>.</summary>
public sealed class ClanLevTaskCfg
{
    public long id { get; set; }

    public string desc { get; set; } = string.Empty;

    public List<long> cond { get; set; } = new();

    public List<List<long>> award { get; set; } = new();
}
