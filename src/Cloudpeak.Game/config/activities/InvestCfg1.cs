namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_invest1"/>: the reward of one day of the plan.</summary>
public sealed class InvestCfg1 : InvestPlanCfg
{
    public int day { get; init; }
}
