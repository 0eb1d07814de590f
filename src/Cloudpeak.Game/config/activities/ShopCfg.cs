/*
 * Describes one shop entry: the goods with their count, plus the price, level and week columns,
 * whose lists start empty.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_shop"/>.</summary>
public sealed class ShopCfg
{
    public long id { get; init; }

    public long rate { get; init; }

    public IReadOnlyList<long> money { get; init; } = [];

    public IReadOnlyList<long> lev { get; init; } = [];

    [Refers(RefKind.GoodsCount)]
    public IReadOnlyList<long> item { get; init; } = [];

    public IReadOnlyList<long> week { get; init; } = [];
}
