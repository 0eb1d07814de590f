using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// The draws, shop, sign-in and market as a grown sect sees them, for the window's previews. The
/// sect is set up in memory; the views then do only what opening them does in play (the shop draws
/// the period's offer, a new sign-in cycle notes its level).
/// </summary>
internal static class ActivityPreviews
{
    [Preview(MainUIBoxPanel.ViewName)]
    internal static void Draws()
    {
        SectPreviews.Fill(everyBuilding: true);
        GUIManager.Instance.OpenView(MainUIView.ViewName);
        MainUIView.instance?.SelectTab(3);
    }

    [Preview(ShopView.ViewName)]
    internal static void Shop()
    {
        SectPreviews.Fill(everyBuilding: true);
        GUIManager.Instance.OpenView(MainUIView.ViewName);
        GUIManager.Instance.OpenView(ShopView.ViewName);
    }

    [Preview(SignView.ViewName)]
    internal static void Sign()
    {
        SectPreviews.Fill(everyBuilding: true);
        GUIManager.Instance.OpenView(MainUIView.ViewName);
        GUIManager.Instance.OpenView(SignView.ViewName);
    }

    [Preview(StockView.ViewName)]
    internal static void Market()
    {
        SectPreviews.Fill(everyBuilding: true);
        GUIManager.Instance.OpenView(MainUIView.ViewName);
        GUIManager.Instance.OpenView(StockView.ViewName);
    }

    [Preview(StockBuyTip.ViewName)]
    internal static void Trade()
    {
        SectPreviews.Fill(everyBuilding: true);
        GUIManager.Instance.OpenView(MainUIView.ViewName);
        GUIManager.Instance.OpenView(StockView.ViewName);
        StockBuyTip.Open(5);
    }
}
