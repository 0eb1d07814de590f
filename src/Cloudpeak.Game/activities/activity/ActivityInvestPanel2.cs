using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;

namespace Cloudpeak.Game.Activities;

/// <summary>The sect-level plan's page: the offer until bought, and one row per sect level it pays at.</summary>
public sealed partial class ActivityInvestPanel2 : InvestPlanPanel
{
    protected override IReadOnlyList<InvestPlanCfg> Rows => data_invest2.Instance.list;

    protected override bool Bought => IsBought();

    protected override long Price => data_invest2.Instance.needMoeny;

    public static ActivityInvestPanel2 Build(Node parent) =>
        Compose(parent, "ActivityInvestPanel2", "宗门成长基金", BuyText, (header, list) => new ActivityInvestPanel2 { Header = header, List = list });

    protected override void BuyPlan() => Buy();
}
