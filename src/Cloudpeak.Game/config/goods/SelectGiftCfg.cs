namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_selectGift"/>.</summary>
public sealed class SelectGiftCfg
{
    public long id { get; set; }

    public List<List<long>> award { get; set; } = new();

    public List<long> partnerList { get; set; } = new();
}
