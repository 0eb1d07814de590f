namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_selectGift"/>.</summary>
public sealed class SelectGiftCfg
{
    public long id { get; init; }

    public List<List<long>> award { get; init; } = new();

    public List<long> partnerList { get; init; } = new();
}
