/*
 * Describes one treasure. data_treasure keys its rows by goodId, so a lookup there needs the goods
 * id and not id.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_treasure"/>.</summary>
public sealed class TreasureCfg
{
    public long id { get; init; }

    [Refers(RefKind.Goods)]
    public long goodId { get; init; }

    [Refers(RefKind.Atts)]
    public IReadOnlyList<IReadOnlyList<long>> atts { get; init; } = [];

    public IReadOnlyList<long> talent { get; init; } = [];
}
