namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_invest2"/>: the reward of one sect level.</summary>
public sealed class InvestCfg2 : InvestPlanCfg
{
    public int level { get; init; }
}
