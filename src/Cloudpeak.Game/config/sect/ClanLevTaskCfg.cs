namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_clanLevTask"/>.</summary>
public sealed class ClanLevTaskCfg
{
    public long id { get; init; }

    public string desc { get; init; } = string.Empty;

    public List<long> cond { get; init; } = new();

    [Refers(RefKind.Rewards)]
    public List<List<long>> award { get; init; } = new();
}
