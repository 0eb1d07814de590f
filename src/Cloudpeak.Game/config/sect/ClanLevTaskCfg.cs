/*
 * Describes one task that ClanLevCfg.task names by id.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_clanLevTask"/>.</summary>
public sealed class ClanLevTaskCfg
{
    public long id { get; init; }

    public string desc { get; init; } = string.Empty;

    /// <summary>
    /// Has no Refers mark, so the content checks skip its numbers.
    /// </summary>
    public IReadOnlyList<long> cond { get; init; } = [];

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> award { get; init; } = [];
}
