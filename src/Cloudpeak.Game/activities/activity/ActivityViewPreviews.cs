using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The activity view on each of its tabs as a grown sect sees it; the sect is set up in memory only.</summary>
internal static class ActivityViewPreviews
{
    [Preview(ActivityView.ViewName)]
    internal static void ZeroShop() => Open(ActivityView.ZeroShopTab);

    [Preview(ActivityView.ViewName + ".invest1")]
    internal static void DailyPlan() => Open(ActivityView.Invest1Tab);

    [Preview(ActivityView.ViewName + ".invest2")]
    internal static void SectPlan() => Open(ActivityView.Invest2Tab);

    [Preview(ActivityView.ViewName + ".pot")]
    internal static void Pot() => Open(ActivityView.SaveMoneyTab);

    private static void Open(int tab)
    {
        SectPreviews.Fill(everyBuilding: true);
        GUIManager.Instance.OpenView(MainUIView.ViewName);
        GUIManager.Instance.OpenView<ActivityView>(ActivityView.ViewName)?.Tabs.SetIndex(tab);
    }
}
