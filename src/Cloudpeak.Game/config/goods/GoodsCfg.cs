/*
 * Describes one goods, parsed by data_goods when its id is first needed; members missing from the
 * row keep zero or empty defaults.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_goods"/>.</summary>
public sealed class GoodsCfg
{
    /// <summary>
    /// 0 stands for no goods, so data_goods.getCfg does not log a miss for it.
    /// </summary>
    public long id { get; init; }

    public string name { get; init; } = string.Empty;

    public string icon { get; init; } = string.Empty;

    public long sit { get; init; }

    public long color { get; init; }

    public long lev { get; init; }

    public long star { get; init; }

    public IReadOnlyList<long> fitList { get; init; } = [];

    [Refers(RefKind.Atts)]
    public IReadOnlyList<IReadOnlyList<long>> atts { get; init; } = [];

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> resolve { get; init; } = [];

    public string desc { get; init; } = string.Empty;
}
