namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_shop"/>.</summary>
public sealed class ShopCfg
{
    public long id { get; set; }

    public long rate { get; set; }

    public List<long> money { get; set; } = new();

    public List<long> lev { get; set; } = new();

    public List<long> item { get; set; } = new();

    public List<long> week { get; set; } = new();
}
