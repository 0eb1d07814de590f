/*
 * Describes a gift box, with fixed entries in award and chance entries in random.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_gift"/>.</summary>
public sealed class GiftCfg
{
    [Refers(RefKind.Goods)]
    public long id { get; init; }

    /// <summary>
    /// Above 0, data_gift.IsAutoUse opens the box during the reward roll.
    /// </summary>
    public long auto { get; init; }

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> award { get; init; } = [];

    [Refers(RefKind.Chances)]
    public IReadOnlyList<IReadOnlyList<long>> random { get; init; } = [];
}
