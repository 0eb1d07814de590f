namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_arenaSystem"/>.</summary>
public sealed class ArenaSystemCfg
{
    public long openLev { get; set; }

    public int times { get; set; }

    public int addTimes { get; set; }

    public List<string> type { get; set; } = new();

    public List<List<long>> refresh { get; set; } = new();
}
