/*
 * Describes one sect level; a missing or null JSON member keeps the default given here.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_clanLev"/>.</summary>
public sealed class ClanLevCfg
{
    public long lev { get; init; }

    public long step { get; init; }

    public long index { get; init; }

    public string name { get; init; } = string.Empty;

    [Refers(RefKind.Atts)]
    public IReadOnlyList<IReadOnlyList<long>> atts { get; init; } = [];

    /// <summary>
    /// Holds ids only; the task rows are ClanLevTaskCfg.
    /// </summary>
    [Refers(RefKind.LevelTasks)]
    public IReadOnlyList<long> task { get; init; } = [];
}
