namespace Cloudpeak.Game.Config;

/// <summary>The first investment plan: one reward per day of the plan.</summary>
public sealed class data_invest1 : data_investPlan<data_invest1, InvestCfg1>
{
    public data_invest1()
        : base(nameof(data_invest1))
    {
    }
}
