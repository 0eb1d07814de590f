namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_gift"/>.</summary>
public sealed class GiftCfg
{
    public long id { get; set; }

    public long auto { get; set; }

    public List<List<long>> award { get; set; } = new();

    public List<List<long>> random { get; set; } = new();
}
