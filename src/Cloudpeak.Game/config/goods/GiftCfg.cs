namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_gift"/>.</summary>
public sealed class GiftCfg
{
    public long id { get; init; }

    public long auto { get; init; }

    public List<List<long>> award { get; init; } = new();

    public List<List<long>> random { get; init; } = new();
}
