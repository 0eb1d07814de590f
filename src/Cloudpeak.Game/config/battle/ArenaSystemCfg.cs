namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_arenaSystem"/>.</summary>
public sealed class ArenaSystemCfg
{
    public long openLev { get; init; }

    public int times { get; init; }

    public int addTimes { get; init; }

    public List<string> type { get; init; } = new();

    public List<List<long>> refresh { get; init; } = new();
}
