/*
 * Holds one tower floor; an unset name stays empty, and GetLevName falls back to the number only
 * without a row.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_clanTower"/>.</summary>
public sealed class ClanTowerCfg
{
    public long id { get; init; }

    public string name { get; init; } = string.Empty;

    public long stone { get; init; }

    public long need_lev { get; init; }

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> item { get; init; } = [];
}
