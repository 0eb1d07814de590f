/*
 * Guards the rule that the top-up tab works on vouchers alone. One test walks the paying paths
 * through the buttons with a forbidden network installed and expects no recorded call. The other
 * opens each tab in turn, gathers the visible texts with Collect and checks them against the Money
 * pattern.
 */
using System.Text.RegularExpressions;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using Cloudpeak.Game.Tests.Sect;
using static Cloudpeak.Game.Tests.Activities.ChargeFixture;

namespace Cloudpeak.Game.Tests.Activities;

/// <summary>The top-up tab spends vouchers earned in play: no path of it reaches the store platform or the network, and no price is in money.</summary>
public sealed partial class NoRealMoneyTests
{
    private const string Panel = "MainUI/Panel/MainUIChargePanel/body/";
    private const string Packs = Panel + "content/panel1/list/";

    [Fact]
    public void Every_paying_path_of_the_top_up_tab_runs_with_the_network_and_the_store_refusing_every_call()
    {
        var views = Enter(vouchers: 400);
        // Installed before the tab is opened, so calls made while opening it are recorded as well.
        var network = ForbiddenNetwork.Install();
        views.Click("MainUI/bottom/tab/tab4");

        // Free claims (first, returned, after an advert) and a paid one, all through the buttons.
        views.Click(Packs + "item0/buyBtn");
        views.Click("AlertView/bg/okBtn");
        views.Click(Packs + "item1/buyBtn");
        views.Click("AlertView/bg/okBtn");
        // Thursday at 01:00: both the one-day and the two-day waits are over.
        SetClock(views, Monday + (3 * 86400) + Hour);
        // With adverts waived, the second pack's button leads straight to the gain alert.
        BuildingFixture.WaiveAdverts();
        views.RunFor(1.1f);
        views.Click(Packs + "item0/buyBtn");
        views.Click("AlertView/bg/okBtn");
        views.Click(Packs + "item1/buyBtn");
        views.Click("AlertView/bg/okBtn");
        views.Click(Packs + "item2/buyBtn");
        views.Click("AlertView/bg/btnPanel/sureBtn");
        views.Click("AlertView/bg/okBtn");
        views.RunFrames(1);
        // Only the big pack took vouchers, 400 - 274; the four free claims took none.
        Assert.Equal(126, Held());
        Assert.Equal(3000 + (2 * 60) + (2 * 200), GameModel.Instance.money);

        // The VIP gift and a spending reward.
        views.Click(Panel + "tab/tab1");
        // The packs counted 6 + 20 + 6 + 20 + 274 = 326 towards VIP, past the 100 needed for VIP 1
        // and its gift.
        views.Click(Panel + "content/panel2/dailyBox/slot/getBtn");
        views.Click("AwardView/bg/btn1");
        views.Click(Panel + "tab/tab2");
        views.RunFrames(1);
        // The fixture has no reward for Thursdays, so this click relies on the run keeping the
        // list it chose on Monday.
        views.Click(Panel + "content/panel3/listBg/list/Content/item0/getBtn");
        views.Click("AwardView/bg/btn1");
        views.RunFrames(2);

        Assert.Equal(1L + 1L, GameModel.Instance.GetGoodsNumber(Charm));
        Assert.Empty(network.Calls);
    }

    [Fact]
    public void No_text_of_the_top_up_tab_shows_a_price_in_money()
    {
        var views = Enter(vouchers: 50);
        GameModel.Instance.Add_vipExp(100);
        views.Click("MainUI/bottom/tab/tab4");
        var texts = new List<string>();
        // Bounded by the panel's own list of names, so an added tab is checked too.
        for (var tab = 0; tab < MainUIChargePanel.TabNames.Count; tab++)
        {
            views.Click(Panel + "tab/tab" + tab);
            views.RunFrames(1);
            Collect(views.Find<Node>(Panel + "content"), texts);
        }

        // Proves that the walk reached the pack prices; with an empty list the next check would
        // pass without testing anything.
        Assert.Contains("6券", texts);
        Assert.DoesNotContain(texts, t => Money().IsMatch(t));
    }

    /// <summary>
    /// Walks the tree depth first and adds each non-empty text to the caller's list.
    /// </summary>
    private static void Collect(Node node, List<string> texts)
    {
        // Stopping here drops the whole subtree, which leaves out the tabs not currently open.
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        if (node is Text text && text.Content.Length > 0)
        {
            texts.Add(text.Content);
        }

        foreach (var child in node.Children)
        {
            Collect(child, texts);
        }
    }

    /// <summary>
    /// Matches a currency sign or word anywhere in a text, so "6元" is caught and "6券" is not; an
    /// unrelated word containing 元 would be caught too.
    /// </summary>
    [GeneratedRegex("[元¥￥$]|RMB|CNY|人民币|美元", RegexOptions.IgnoreCase)]
    private static partial Regex Money();
}
