/*
 * Opens the main screen's tab 4 on one of its three inner tabs with sample data in place. Each
 * preview passes its tab index to Open. Open fills the sect first, then raises vouchers, VIP
 * experience and today's spending where they are too low to show much.
 */
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The top-up tab on each of its tabs, over a grown sect holding some vouchers.</summary>
internal static class ChargePreviews
{
    public const string VipTab = MainUIChargePanel.ViewName + ".vip";
    public const string DailyTab = MainUIChargePanel.ViewName + ".daily";

    [Preview(MainUIChargePanel.ViewName)]
    internal static void Packs() => Open(0);

    [Preview(VipTab)]
    internal static void Vip() => Open(1);

    [Preview(DailyTab)]
    internal static void Daily() => Open(2);

    private static void Open(int tab)
    {
        SectPreviews.Fill(everyBuilding: true);
        var model = GameModel.Instance;
        // Adds a fixed 500 rather than filling up to 500: a bag holding 499 ends with 999, one
        // holding 500 is left alone.
        if (model.GetGoodsNumber(data_system.Instance.chargeId) < 500)
        {
            model.AddGoodsToBag(data_system.Instance.chargeId, 500);
        }

        if (model.vip == 0)
        {
            model.Add_vipExp(45);
        }

        if (ChargePanel3.GetToDayCharge() == 0)
        {
            ChargePanel3.AddToDayCharge(30);
        }

        GUIManager.Instance.OpenView(MainUIView.ViewName);
        // The inner tab is chosen after this call because it is reached through currPanel, and
        // because showing the charge panel sets its tab to 0.
        MainUIView.instance?.SelectTab(4);
        (MainUIView.instance?.currPanel as MainUIChargePanel)?.Tabs.SetIndex(tab);
    }
}
