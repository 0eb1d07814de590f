using Cloudpeak.Game.Config;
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

    /// <summary>The limited 天机 box on a Saturday noon, with its weekly goods and their badges.</summary>
    [Preview(MainUIBoxPanel.ViewName + ".weekend")]
    internal static void WeekendDraws()
    {
        SectPreviews.Fill(everyBuilding: true);
        var clock = ServerTimerManager.Instance;
        var today = clock.GetParseDayTimeStamp(clock.Now());
        var daysToSaturday = ((int)DayOfWeek.Saturday - (int)clock.GetNowDateTime().DayOfWeek + 7) % 7;
        clock.SetServerTime(today + (daysToSaturday * ServerTimerManager.DaySeconds) + (12 * 3600));
        GameModel.Instance.Add_money(5000);
        GUIManager.Instance.OpenView(MainUIView.ViewName);
        MainUIView.instance?.SelectTab(3);
        (MainUIView.instance?.currPanel as MainUIBoxPanel)?.Tabs.SetIndex(5);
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

    /// <summary>The holdings tab over three positions bought three days ago.</summary>
    [Preview(StockView.ViewName + ".holdings")]
    internal static void Holdings()
    {
        SectPreviews.Fill(everyBuilding: true);
        var stocks = StockModel.Instance;
        var market = data_stockMarket.Instance;
        foreach (var (id, hundreds) in new[] { (1, 6), (5, 6), (9, 4) })
        {
            stocks.AddNumber(id, hundreds * 100, market.GetLastValue(id, 3) * hundreds);
        }

        GUIManager.Instance.OpenView(MainUIView.ViewName);
        GUIManager.Instance.OpenView<StockView>(StockView.ViewName)?.Tabs.SetIndex(1);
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
