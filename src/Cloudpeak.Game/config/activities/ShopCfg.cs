namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_shop"/>.</summary>
public sealed class ShopCfg
{
    public long id { get; init; }

    public long rate { get; init; }

    public List<long> money { get; init; } = new();

    public List<long> lev { get; init; } = new();

    [Refers(RefKind.GoodsCount)]
    public List<long> item { get; init; } = new();

    public List<long> week { get; init; } = new();
}
