using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>The zero-cost shop: packs whose price is paid back after some days.</summary>
public sealed class data_zeroShop : data_base<data_zeroShop>
{
    private readonly List<ZeroShopCfg> rows = new();

    public data_zeroShop()
    {
        intConfig(nameof(data_zeroShop));
    }

    public IReadOnlyList<ZeroShopCfg> list => rows;

    /// <summary>The sect level opening the shop, as the last row gives it.</summary>
    public int openLev { get; private set; }

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<ZeroShopCfg>(row);
        openLev = cfg.openLev;
        rows.Add(cfg);
    }
}
