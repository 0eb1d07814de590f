/*
 * Describes one travel stage. data_travel indexes the raw text by id and turns it into this type
 * when the stage is first asked for.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_travel"/>.</summary>
public sealed class TravelCfg
{
    public long id { get; init; }

    public long need_lev { get; init; }

    public long step { get; init; }

    public long index { get; init; }

    [Refers(RefKind.StageContent)]
    public IReadOnlyList<long> content { get; init; } = [];

    public string name { get; init; } = string.Empty;

    /// <summary>
    /// Kept apart from award, so a change to one list does not reach the other.
    /// </summary>
    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> show_award { get; init; } = [];

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> award { get; init; } = [];

    [Refers(RefKind.Chances)]
    public IReadOnlyList<IReadOnlyList<long>> random { get; init; } = [];

    public long fight { get; init; }
}
