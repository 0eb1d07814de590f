namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_zeroShop"/>.</summary>
public sealed class ZeroShopCfg
{
    public int index { get; init; }

    public int money { get; init; }

    public int day { get; init; }

    public int openLev { get; init; }

    [Refers(RefKind.Rewards)]
    public string award { get; init; } = string.Empty;

    [Refers(RefKind.Rewards)]
    public string backaward { get; init; } = string.Empty;

    /// <summary><see cref="award"/> read as a reward list when the table loads.</summary>
    public List<List<long>> awardList { get; internal set; } = new();

    /// <summary><see cref="backaward"/> read as a reward list when the table loads.</summary>
    public List<List<long>> backawardList { get; internal set; } = new();
}
