namespace Cloudpeak.Game.Config;

/// <summary>What the rows of both investment plans have: the plan's price and opening level, and a step's reward.</summary>
public abstract class InvestPlanCfg
{
    public int needMoeny { get; init; }

    public int openLev { get; init; }

    [Refers(RefKind.Rewards)]
    public string award { get; init; } = string.Empty;

    /// <summary><see cref="award"/> read as a reward list when the table loads.</summary>
    public List<List<long>> awardList { get; internal set; } = new();
}
