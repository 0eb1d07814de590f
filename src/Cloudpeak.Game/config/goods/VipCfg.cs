using System.Text.Json.Serialization;

namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_vip"/>.</summary>
public sealed class VipCfg : IJsonOnDeserialized
{
    public long lev { get; init; }

    public long exp { get; init; }

    [Refers(RefKind.Rewards)]
    public string award { get; init; } = string.Empty;

    /// <summary><see cref="award"/> read as a reward list when the row loads.</summary>
    public List<List<long>> awardList { get; private set; } = new();

    void IJsonOnDeserialized.OnDeserialized() => awardList = data_base.parseList2(award);
}
