/*
 * Checks ActivityView, which gathers the zero shop, two investment plans and the savings panel:
 * which tab it opens on, when its red dot is lit, and when the map shows its button. The cases
 * reach a state by calling the panels' static Buy, Claim and Refund or by writing GamePrefs, then
 * open the view or read the dot. ActivityView.loginRedPoint is static and stands for one run of
 * the game: it is 1 until the view is first opened. The last case runs the voucher paths with
 * platform services that throw.
 */
using System.Reflection;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Activities.OfferFixture;

namespace Cloudpeak.Game.Tests.Activities;

public sealed class ActivityViewTests
{
    /// <summary>The state each case arranges before the view opens, and the tab it must open on.</summary>
    [Theory]
    [InlineData("nothing bought", ActivityView.ZeroShopTab)]
    [InlineData("shop refund open", ActivityView.ZeroShopTab)]
    [InlineData("plan day open", ActivityView.Invest1Tab)]
    [InlineData("level reward open", ActivityView.Invest2Tab)]
    [InlineData("shop done, plan not bought", ActivityView.Invest1Tab)]
    [InlineData("shop waiting, seen this run", ActivityView.ZeroShopTab)]
    [InlineData("shop done, seen this run", ActivityView.Invest1Tab)]
    public void The_view_opens_on_the_tab_that_wants_the_player(string state, int tab)
    {
        var views = Open();
        switch (state)
        {
            // Two days on, the plan has days to claim as well, so this case also shows that the
            // shop's refund comes first.
            case "shop refund open":
                ActivityZeroShopPanel.Buy();
                ActivityInvestPanel1.Buy();
                SetClock(views, Monday + (2 * Day));
                break;
            // The same purchases without moving the clock: the refund is not due yet, but the
            // plan's first day can be claimed at once.
            case "plan day open":
                ActivityZeroShopPanel.Buy();
                ActivityInvestPanel1.Buy();
                break;
            // The first plan is not bought here, so a reward ready to claim must outrank an offer
            // that is merely open.
            case "level reward open":
                ActivityZeroShopPanel.Buy();
                ActivityInvestPanel2.Buy();
                break;
            case "shop done, plan not bought":
                GamePrefs.SetInt(ActivityZeroShopPanel.IndexKey, 2);
                break;
            // With loginRedPoint at 0 offers no longer count and nothing is ready to claim, so the
            // view falls back to its first tab.
            case "shop waiting, seen this run":
                ActivityView.loginRedPoint = 0;
                ActivityZeroShopPanel.Buy();
                break;
            // The same fallback passes over a finished shop and lands on the first plan.
            case "shop done, seen this run":
                ActivityView.loginRedPoint = 0;
                GamePrefs.SetInt(ActivityZeroShopPanel.IndexKey, 2);
                break;
        }

        Dismiss(views);
        var view = GUIManager.Instance.OpenView<ActivityView>(ActivityView.ViewName)!;
        Assert.Equal(tab, view.Tabs.index);
        Assert.True(view.Panels[tab].Node.ActiveSelf);
        // Exactly one panel may be active, or two would lie over each other.
        Assert.Single(view.Panels, p => p.Node.ActiveSelf);
    }

    [Fact]
    public void With_every_feature_hidden_the_view_closes_at_once_and_the_map_has_no_button_for_it()
    {
        // Level 4 is one below the level at which the first activity appears.
        Open(lev: 4);
        Assert.False(ActivityView.IsShowIcon());
        GUIManager.Instance.OpenView(ActivityView.ViewName);
        Assert.False(GUIManager.Instance.IsOpen(ActivityView.ViewName));
    }

    [Fact]
    public void An_offer_not_bought_lights_the_dot_until_the_view_is_first_opened_in_the_run()
    {
        var views = Open();
        Assert.True(ActivityView.GetRedPoint());
        Assert.Equal(1, ActivityView.loginRedPoint);

        GUIManager.Instance.OpenView(ActivityView.ViewName);
        views.RunFrames(1);
        // Opening the view is enough to quiet the offers for this run; nothing has to be bought.
        Assert.Equal(0, ActivityView.loginRedPoint);
        Assert.False(ActivityView.GetRedPoint());
        GUIManager.Instance.CloseView(ActivityView.ViewName);

        // A day of the plan opening lights the dot again, at once: the dot is read afresh.
        ActivityInvestPanel1.Buy();
        Dismiss(views);
        Assert.True(ActivityView.GetRedPoint());
        // The day of purchase opens one row, so claiming it leaves nothing to collect until the
        // next day.
        ActivityInvestPanel1.Claim(data_invest1.Instance.list[0]);
        Assert.False(ActivityView.GetRedPoint());
        SetClock(views, Monday + Day);
        Assert.True(ActivityView.GetRedPoint());
    }

    [Fact]
    public void The_map_shows_the_activity_button_only_while_some_activity_is_shown()
    {
        var views = Open(lev: 4);
        views.Start.EnterGame();
        views.RunFrames(1);
        const string Button = "MainUI/Panel/MainUIMapPanel/btns/activityBtn";
        Assert.False(views.Find<Node>(Button).ActiveSelf);

        GameModel.Instance.Set_clanLev(5);
        // The map takes up the new level on the next frame, so the button is read only after one
        // has run.
        views.RunFrames(1);
        Assert.True(views.Find<Node>(Button).ActiveSelf);
        Assert.True(views.Find<Node>(Button + "/redPoint").ActiveSelf);
        views.Click(Button);
        Assert.True(GUIManager.Instance.IsOpen(ActivityView.ViewName));
    }

    [Fact]
    public void Every_paying_path_stays_on_the_device_with_store_advertising_and_http_that_fail_on_any_call()
    {
        var views = Open(lev: 10, vouchers: 1000);
        // Installed before the first purchase, so a call to the store, the network or the adverts
        // on any path below throws.
        Platform.Install(new PlatformServices
        {
            Store = Refusing<IStorePlatform>.Create(),
            Http = Refusing<IHttpClient>.Create(),
            Advertising = Refusing<IAdvertising>.Create(),
        });

        Assert.True(ActivityZeroShopPanel.Buy());
        Assert.True(ActivityInvestPanel1.Buy());
        Assert.True(ActivityInvestPanel2.Buy());
        Assert.True(ActivityInvestPanel1.Claim(data_invest1.Instance.list[0]));
        Assert.True(ActivityInvestPanel2.Claim(data_invest2.Instance.list[1]));
        ActivitySaveMoneyPanel.AddMoney(100);
        Assert.Equal(ActivitySaveMoneyPanel.const_cdTime, ActivitySaveMoneyPanel.Remain());
        // Exactly at the end of the waiting time, so the last second itself must already count as
        // due. The shop's refund is due by then too.
        SetClock(views, Created + ActivitySaveMoneyPanel.const_cdTime);
        Assert.True(ActivityZeroShopPanel.Refund());
        Assert.True(ActivitySaveMoneyPanel.Take());
        // A few frames let work put off by the calls above run while the throwing services are
        // still installed.
        views.RunFrames(3);

        // The terms follow the calls: three purchases, two claims, the refund and the savings,
        // which leaves 935.
        Assert.Equal(1000 - 30 - 100 - 80 + 50 + 60 + 30 + 5, Held(Voucher));
    }

    /// <summary>An implementation of any platform interface whose every member throws.</summary>
    public class Refusing<T> : DispatchProxy
        where T : class
    {
        /// <summary>
        /// DispatchProxy builds a subclass at run time, so T must be an interface and this class
        /// must stay unsealed with a public constructor that takes no arguments.
        /// </summary>
        public static T Create() => DispatchProxy.Create<T, Refusing<T>>();

        /// <summary>
        /// The message names the interface and the member, so a failure shows which service was
        /// called.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            throw new InvalidOperationException($"A voucher path called {typeof(T).Name}.{targetMethod?.Name}");
    }
}
