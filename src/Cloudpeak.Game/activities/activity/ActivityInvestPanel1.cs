using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;

namespace Cloudpeak.Game.Activities;

/// <summary>The daily plan's page: the offer while no cycle runs, and one row per plan day.</summary>
public sealed partial class ActivityInvestPanel1 : InvestPlanPanel
{
    protected override IReadOnlyList<InvestPlanCfg> Rows => data_invest1.Instance.list;

    protected override bool Bought => IsBought();

    protected override long Price => data_invest1.Instance.needMoeny;

    public static ActivityInvestPanel1 Build(Node parent) =>
        Compose(parent, "ActivityInvestPanel1", "每日投资", BuyText, (header, list) => new ActivityInvestPanel1 { Header = header, List = list });

    protected override void BuyPlan() => Buy();
}
