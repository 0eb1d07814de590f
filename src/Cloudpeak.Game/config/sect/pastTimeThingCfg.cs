/*
 * Holds one encounter of a tower challenge; data_pastTimeThing groups the raw rows by typeId and
 * lev, and creates these objects only when GetList first asks for their group.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_pastTimeThing"/>.</summary>
public sealed class pastTimeThingCfg
{
    public long id { get; init; }

    public long typeId { get; init; }

    public long lev { get; init; }

    public string name { get; init; } = string.Empty;

    public string icon { get; init; } = string.Empty;

    public string desc { get; init; } = string.Empty;

    [Refers(RefKind.MonsterGroup)]
    public long fightId { get; init; }

    public long fight { get; init; }

    /// <summary>
    /// This list and the two below stay empty, not null, when left unset.
    /// </summary>
    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> show_award { get; init; } = [];

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> award { get; init; } = [];

    [Refers(RefKind.Chances)]
    public IReadOnlyList<IReadOnlyList<long>> random { get; init; } = [];
}
