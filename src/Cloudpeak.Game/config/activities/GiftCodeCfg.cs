using System.Text.Json.Serialization;

namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_giftcode"/>.</summary>
public sealed class GiftCodeCfg : IJsonOnDeserialized
{
    public string code { get; init; } = string.Empty;

    [Refers(RefKind.Rewards)]
    public string award { get; init; } = string.Empty;

    /// <summary><see cref="award"/> read as a reward list when the row loads.</summary>
    public List<List<long>> awardList { get; private set; } = new();

    void IJsonOnDeserialized.OnDeserialized() => awardList = data_base.parseList2(award);
}
