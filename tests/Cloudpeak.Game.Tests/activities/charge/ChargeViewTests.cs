/*
 * Plays through the top-up tab by clicking its nodes and reading the texts and marks a player
 * would see. OpenTab enters the game and opens the tab, after which the tests address nodes by
 * path, starting from the panel constants. Alerts and award views have to be closed by their own
 * buttons along the way, and a frame is run before refreshed texts are read. Amounts build up
 * through a test, so moving a step changes the numbers expected after it.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Activities.ChargeFixture;

namespace Cloudpeak.Game.Tests.Activities;

public sealed class ChargeViewTests
{
    private const string Panel = "MainUI/Panel/MainUIChargePanel/body/";
    private const string Packs = Panel + "content/panel1/";
    private const string Vip = Panel + "content/panel2/";
    /// <summary>
    /// This path hides the fixture's pack of the same name, which is imported statically; inside
    /// this class Daily is a string.
    /// </summary>
    private const string Daily = Panel + "content/panel3/";

    private static ViewHost OpenTab(long vouchers)
    {
        var views = Enter(vouchers);
        views.Click("MainUI/bottom/tab/tab4");
        views.RunFrames(1);
        return views;
    }

    private static string Text(ViewHost views, string path) => views.Find<Text>(path).Content;

    /// <summary>
    /// Looks at the whole chain of parents, so a node inside a hidden tab counts as not shown even
    /// if it is active itself.
    /// </summary>
    private static bool Shown(ViewHost views, string path) => views.Find<Node>(path).ActiveInHierarchy;

    [Fact]
    public void A_player_buys_a_pack_rises_to_vip_1_and_takes_the_spending_reward_and_the_vip_gift()
    {
        var views = OpenTab(vouchers: 400);
        Assert.Equal("请合理安排每日使用金券，剩余：400券", Text(views, Packs + "leftTxt"));
        Assert.True(Shown(views, "MainUI/bottom/tab/tab4") && Shown(views, Panel + "tab/tab0/redPoint"));

        // The first claim of the daily pack is free; the second one of the day is bought.
        views.Click(Packs + "list/item0/buyBtn");
        views.Click("AlertView/bg/okBtn");
        views.Click(Packs + "list/item1/buyBtn");
        views.Click("AlertView/bg/okBtn");
        views.RunFrames(1);
        Assert.EndsWith("后可免费", Text(views, Packs + "list/item0/stateTxt"), StringComparison.Ordinal);
        views.Click(Packs + "list/item0/buyBtn");
        views.Click("AlertView/bg/btnPanel/sureBtn");
        // Confirming the purchase leads to a second alert that reports the gain, and it has to be
        // closed too.
        views.Click("AlertView/bg/okBtn");
        views.RunFrames(1);
        // Only the purchase took vouchers, 400 - 6; the two free claims cost nothing.
        Assert.Equal("请合理安排每日使用金券，剩余：394券", Text(views, Packs + "leftTxt"));
        // Free claims count at full price: 6 + 20 free and 6 bought.
        Assert.Equal(32, ChargePanel3.GetToDayCharge());

        // 32 vouchers counted: VIP 0's 100 not yet reached.
        views.Click(Panel + "tab/tab1");
        Assert.Equal("VIP0", Text(views, Vip + "vipTxt"));
        Assert.Equal("32/100", Text(views, Vip + "barBg/progressTxt"));
        // The text splits VIP 0's 100 into the 32 counted and the 68 still missing.
        Assert.Equal("当前累计使用32券，再使用68券达到VIP1", Text(views, Vip + "descTxt"));
        Assert.Equal(ChargePanel2.NeedVipTip, Text(views, Vip + "dailyBox/slot/stateTxt"));
        Assert.False(Shown(views, Vip + "dailyBox/slot/getBtn"));

        // The big pack, though locked for free, sells for vouchers and lifts VIP to 1.
        ChargeItem.Pay(Big);
        views.Click("AlertView/bg/okBtn");
        views.RunFrames(1);
        Assert.Equal("VIP1", Text(views, Vip + "vipTxt"));
        // 32 + 274 = 306 counted, less the 100 used up by VIP 0.
        Assert.Equal("206/1000", Text(views, Vip + "barBg/progressTxt"));
        views.Click(Vip + "dailyBox/slot/getBtn");
        views.Click("AwardView/bg/btn1");
        views.RunFrames(1);
        Assert.Equal(ChargePanel2.TakenTip, Text(views, Vip + "dailyBox/slot/stateTxt"));

        views.Click(Panel + "tab/tab2");
        views.RunFrames(1);
        var first = Daily + "listBg/list/Content/item0";
        // 306 vouchers were counted today, but the row caps its progress at the 6 it asks for.
        Assert.Equal("今日使用6券（6/6）", Text(views, first + "/descTxt"));
        views.Click(first + "/getBtn");
        views.Click("AwardView/bg/btn1");
        views.RunFrames(1);
        Assert.True(Shown(views, first + "/takenMark"));
        Assert.False(Shown(views, first + "/getBtn"));
        // One charm comes from the VIP 1 gift and one from the spending reward.
        Assert.Equal(1 + 1, GameModel.Instance.GetGoodsNumber(Charm));
    }

    [Fact]
    public void Pack_rows_show_the_level_they_free_at_and_count_down_to_the_next_free_claim()
    {
        var views = OpenTab(vouchers: 0);
        // The sect is at level 4, one short of this pack's level, so the row names the level
        // instead of a countdown.
        Assert.Equal("<color=#FFFFFF>【宗门5阶】后免费</color>", Text(views, Packs + "list/item2/stateTxt"));
        Assert.False(Shown(views, Packs + "list/item2/redPoint"));
        Assert.True(Shown(views, Packs + "list/item0/buyBtn/freeMark"));
        Assert.Equal("274券", Text(views, Packs + "list/item2/buyBtn/priceTxt"));
        // The table has three packs, so a fourth row must not be visible.
        Assert.False(Shown(views, Packs + "list/item3"));

        views.Click(Packs + "list/item0/buyBtn");
        views.Click("AlertView/bg/okBtn");
        views.RunFrames(1);
        // Claimed at 10:00, so 14 hours remain until midnight; a plain 24-hour wait would show 24.
        Assert.Equal("<color=#FFFFFF>14小时</color>后可免费", Text(views, Packs + "list/item0/stateTxt"));
        Assert.False(Shown(views, Packs + "list/item0/buyBtn/freeMark"));

        // Past midnight the timer brings the free mark back without any other change.
        SetClock(views, Monday + 86400);
        // Runs a little over a second so that the row's timer gets to tick.
        views.RunFor(1.1f);
        Assert.Equal(string.Empty, Text(views, Packs + "list/item0/stateTxt"));
        Assert.True(Shown(views, Packs + "list/item0/buyBtn/freeMark"));
        Assert.True(Shown(views, Packs + "list/item0/redPoint"));
    }
}
