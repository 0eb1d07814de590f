namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_arenaAward"/>.</summary>
public sealed class ArenaAwardCfg
{
    public List<long> lev { get; init; } = new();

    [Refers(RefKind.Chances)]
    public List<List<long>> award1 { get; init; } = new();

    [Refers(RefKind.Chances)]
    public List<List<long>> award2 { get; init; } = new();
}
