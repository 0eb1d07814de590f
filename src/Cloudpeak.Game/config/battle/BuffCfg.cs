/*
 * Describes one buff, found by id through data_buff; members missing from the row keep zero or
 * empty defaults.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_buff"/>.</summary>
public sealed class BuffCfg
{
    public long id { get; init; }

    public string icon { get; init; } = string.Empty;

    public int roud { get; init; }

    [Refers(RefKind.Atts)]
    public IReadOnlyList<IReadOnlyList<long>> atts { get; init; } = [];

    public IReadOnlyList<long> effect { get; init; } = [];
}
