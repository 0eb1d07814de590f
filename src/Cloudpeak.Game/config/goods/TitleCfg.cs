/*
 * Describes one title. data_title keeps its rows in file order, not by the sort member, so a
 * reader wanting that order must apply it.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_title"/>.</summary>
public sealed class TitleCfg
{
    public long id { get; init; }

    public int sort { get; init; }

    public string name { get; init; } = string.Empty;

    public long pre_id { get; init; }

    public string desc { get; init; } = string.Empty;

    [Refers(RefKind.Atts)]
    public IReadOnlyList<IReadOnlyList<long>> atts { get; init; } = [];

    public IReadOnlyList<long> cond { get; init; } = [];
}
