using System.Text.Json.Serialization;

namespace Cloudpeak.Game.Config;

/// <summary>What the rows of both investment plans have: the plan's price and opening level, and a step's reward.</summary>
public abstract class InvestPlanCfg : IJsonOnDeserialized
{
    public int needMoeny { get; init; }

    public int openLev { get; init; }

    [Refers(RefKind.Rewards)]
    public string award { get; init; } = string.Empty;

    /// <summary><see cref="award"/> read as a reward list when the row loads.</summary>
    public List<List<long>> awardList { get; private set; } = new();

    void IJsonOnDeserialized.OnDeserialized() => awardList = data_base.parseList2(award);
}
