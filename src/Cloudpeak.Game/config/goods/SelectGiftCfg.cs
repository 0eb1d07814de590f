namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_selectGift"/>.</summary>
public sealed class SelectGiftCfg
{
    [Refers(RefKind.Goods)]
    public long id { get; init; }

    [Refers(RefKind.Rewards)]
    public List<List<long>> award { get; init; } = new();

    [Refers(RefKind.Heroes)]
    public List<long> partnerList { get; init; } = new();
}
