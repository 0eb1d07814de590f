/*
 * Holds the arena settings, of which data_arenaSystem keeps the last row read.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_arenaSystem"/>.</summary>
public sealed class ArenaSystemCfg
{
    public long openLev { get; init; }

    public int times { get; init; }

    public int addTimes { get; init; }

    /// <summary>
    /// Read counting from 1: type 1 takes index 0.
    /// </summary>
    public IReadOnlyList<string> type { get; init; } = [];

    public IReadOnlyList<IReadOnlyList<long>> refresh { get; init; } = [];
}
