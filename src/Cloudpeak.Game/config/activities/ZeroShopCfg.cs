namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_zeroShop"/>.</summary>
public sealed class ZeroShopCfg
{
    public int index { get; set; }

    public int money { get; set; }

    public int day { get; set; }

    public int openLev { get; set; }

    public string award { get; set; } = string.Empty;

    public string backaward { get; set; } = string.Empty;

    /// <summary><see cref="award"/> read as a reward list when the table loads.</summary>
    public List<List<long>> awardList { get; internal set; } = new();

    /// <summary><see cref="backaward"/> read as a reward list when the table loads.</summary>
    public List<List<long>> backawardList { get; internal set; } = new();
}
