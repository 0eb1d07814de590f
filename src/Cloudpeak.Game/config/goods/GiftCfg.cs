namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_gift"/>.</summary>
public sealed class GiftCfg
{
    [Refers(RefKind.Goods)]
    public long id { get; init; }

    public long auto { get; init; }

    [Refers(RefKind.Rewards)]
    public List<List<long>> award { get; init; } = new();

    [Refers(RefKind.Chances)]
    public List<List<long>> random { get; init; } = new();
}
