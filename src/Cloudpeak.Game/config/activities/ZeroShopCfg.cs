using System.Text.Json.Serialization;

namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_zeroShop"/>.</summary>
public sealed class ZeroShopCfg : IJsonOnDeserialized
{
    public int index { get; init; }

    public int money { get; init; }

    public int day { get; init; }

    public int openLev { get; init; }

    [Refers(RefKind.Rewards)]
    public string award { get; init; } = string.Empty;

    [Refers(RefKind.Rewards)]
    public string backaward { get; init; } = string.Empty;

    /// <summary><see cref="award"/> read as a reward list when the row loads.</summary>
    public List<List<long>> awardList { get; private set; } = new();

    /// <summary><see cref="backaward"/> read as a reward list when the row loads.</summary>
    public List<List<long>> backawardList { get; private set; } = new();

    void IJsonOnDeserialized.OnDeserialized()
    {
        awardList = data_base.parseList2(award);
        backawardList = data_base.parseList2(backaward);
    }
}
