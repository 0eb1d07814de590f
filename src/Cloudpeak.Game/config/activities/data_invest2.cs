namespace Cloudpeak.Game.Config;

/// <summary>The second investment plan: one reward per sect level reached.</summary>
public sealed class data_invest2 : data_investPlan<data_invest2, InvestCfg2>
{
    public data_invest2()
        : base(nameof(data_invest2))
    {
    }
}
