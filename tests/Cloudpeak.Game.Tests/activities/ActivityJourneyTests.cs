using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Online;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Activities;

/// <summary>A grown sect on the shipped tables draws, shops, signs in and trades from the main screen, tap by tap.</summary>
public sealed class ActivityJourneyTests
{
    private static string Alert(ViewHost views) => views.Find<Text>("AlertView/bg/msgTxt").Content;

    // A new hero among the prizes is shown off first; the player taps each away, then closes the rewards.
    private static void CloseRewards(ViewHost views)
    {
        for (var i = 0; i < 20 && GUIManager.Instance.IsOpen(GoodGetView.ViewName); i++)
        {
            views.RunFor(1f);
            views.Click("GoodGetView/closeMask");
            views.RunFrames(2);
        }

        views.Click("AwardView/bg/btn1");
    }

    [Fact]
    public void Draw_from_the_third_tab_then_sign_shop_and_trade_from_the_map()
    {
        var views = ViewHost.Fresh();
        GameModel.Instance.InitData();
        GameModel.Instance.Set_clanLev(12);
        GameModel.Instance.Add_money(5000);
        GUIManager.Instance.OpenView(MainUIView.ViewName);
        views.RunFrames(1);

        // The draws: a free ten-draw, then one for 仙玉; the pity line counts down by ten each time.
        Assert.True(MainUIView.instance!.SelectTab(3));
        var pity = views.ReadText("MainUI/Panel/MainUIBoxPanel/body/pityTxt");
        Assert.StartsWith("再抽30次必得", pity);
        views.Click("MainUI/Panel/MainUIBoxPanel/body/btnRow/freeBtn");
        Assert.Equal(10, views.Find<Node>("AwardView").GetBehaviour<AwardView>()!.ShownCount);
        CloseRewards(views);
        views.Click("MainUI/Panel/MainUIBoxPanel/body/btnRow/priceBtn");
        CloseRewards(views);
        views.RunFrames(1);
        Assert.StartsWith("再抽10次必得", views.ReadText("MainUI/Panel/MainUIBoxPanel/body/pityTxt"));
        Assert.Equal(5000 - 300, GameModel.Instance.money);

        // Sign-in from the map's button, whose dot goes out.
        Assert.True(MainUIView.instance.SelectTab(0));
        views.Click("MainUI/Panel/MainUIMapPanel/btns/signBtn");
        views.Click("SignView/bg/signBtn");
        Assert.Equal("签到成功", Alert(views));
        views.Click("AlertView/bg/okBtn");
        views.Click("SignView/bg/closeBtn");
        Assert.False(SignView.GetRedPoint());

        // The shop: buy the first goods on offer.
        var money = GameModel.Instance.money;
        views.Click("MainUI/Panel/MainUIMapPanel/btns/shopBtn");
        views.Click("ShopView/bg/itemList/item0/buyBtn");
        views.Click("AlertView/bg/btnPanel/sureBtn");
        Assert.True(GameModel.Instance.money < money);
        views.Click("ShopView/bg/closeBtn");

        // The market: a stock's row opens its trade; buying a lot puts it in the holdings.
        views.Click("MainUI/Panel/MainUIMapPanel/btns/stockBtn");
        views.Click("StockView/bg/body/StockPanel1/list/Content/item0");
        views.Click("StockBuyTip/bg/btnRow/buyBtn");
        Assert.Equal("购买成功", Alert(views));
        views.Click("AlertView/bg/okBtn");
        views.Click("StockView/bg/tab/tab1");
        views.RunFrames(1);
        Assert.Equal("灵石矿业", views.ReadText("StockView/bg/body/StockPanel2/list/Content/item0/nameTxt"));
    }
}
