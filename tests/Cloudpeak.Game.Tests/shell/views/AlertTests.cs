/*
 * Tests the message views AlertView, AlertTips and DescTips, and the text that DescTips builds for
 * partner bonds. A view is opened through its static Show or ShowTips; ViewHost then runs frames,
 * clicks nodes by path and reads their text, while GUIManager tells which views are open. The
 * alert tests centre on the order of closing and running the action, since an action may itself
 * open the next alert. The bond tests open no view: they load a small config table and compare the
 * finished string.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Shell;

public class AlertTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this gives every test its own
    /// host before any view is shown.
    /// </summary>
    private readonly ViewHost views = ViewHost.Fresh();

    private static GUIManager Gui => GUIManager.Instance;

    [Fact]
    public void An_alert_without_action_shows_one_button_that_only_closes()
    {
        AlertView.Show("灵石不足");
        views.RunFrames(1);

        Assert.Equal("灵石不足", views.ReadText("AlertView/bg/msgTxt"));
        // The two sets of buttons exclude each other: okBtn for an alert without an action,
        // btnPanel with sureBtn and cancelBtn for one with an action.
        Assert.True(views.Find<Button>("AlertView/bg/okBtn").ActiveInHierarchy);
        Assert.False(views.Find<Node>("AlertView/bg/btnPanel").ActiveSelf);

        views.Click("AlertView/bg/okBtn");
        Assert.False(Gui.IsOpen("AlertView"));
    }

    [Fact]
    public void Confirming_closes_the_alert_first_and_then_runs_the_action_once()
    {
        var runs = 0;
        // Starts as true, so the assertion below holds only if the action ran and found the alert
        // already closed.
        var openWhenRun = true;
        AlertView.Show("是否确认分解？", () =>
        {
            runs++;
            openWhenRun = Gui.IsOpen("AlertView");
        });

        Assert.False(views.Find<Button>("AlertView/bg/okBtn").ActiveSelf);
        Assert.Equal(0, runs);
        views.Click("AlertView/bg/btnPanel/sureBtn");

        Assert.Equal(1, runs);
        Assert.False(openWhenRun);
        Assert.False(Gui.IsOpen("AlertView"));
    }

    [Fact]
    public void An_action_may_open_the_next_alert_which_stays_open()
    {
        // This depends on closing before running the action. The other way round, the close would
        // hit the second alert, because both go by the name AlertView.
        AlertView.Show("是否确认分解？", () => AlertView.Show("分解成功"));
        views.Click("AlertView/bg/btnPanel/sureBtn");

        Assert.True(Gui.IsOpen("AlertView"));
        Assert.Equal("分解成功", views.ReadText("AlertView/bg/msgTxt"));
        Assert.True(views.Find<Button>("AlertView/bg/okBtn").ActiveInHierarchy);
        // Destroyed nodes are left out, so the first alert's node cannot be counted next to the
        // live one.
        Assert.Single(views.Root.Children, n => n.Name == "AlertView" && !n.IsDestroyed);
    }

    [Fact]
    public void Cancelling_closes_without_running_the_action()
    {
        var runs = 0;
        AlertView.Show("是否确认？", () => runs++);
        views.Click("AlertView/bg/btnPanel/cancelBtn");
        // Gives an action that was merely put off a few frames in which to show up.
        views.RunFrames(3);
        Assert.Equal(0, runs);
        Assert.False(Gui.IsOpen("AlertView"));
    }

    [Fact]
    public void A_second_alert_replaces_the_first_ones_text_and_action()
    {
        var ran = new List<string>();
        AlertView.Show("第一", () => ran.Add("first"));
        var first = Gui.GetView("AlertView");
        // The alert is still open, so the same view instance is used again and its text and action
        // are overwritten; confirming runs just the second action.
        AlertView.Show("第二", () => ran.Add("second"));

        Assert.Same(first, Gui.GetView("AlertView"));
        Assert.Single(views.Root.Children, n => n.Name == "AlertView");
        Assert.Equal("第二", views.ReadText("AlertView/bg/msgTxt"));
        views.Click("AlertView/bg/btnPanel/sureBtn");
        Assert.Equal(new[] { "second" }, ran);
    }

    [Fact]
    public void A_second_alert_without_action_drops_the_pending_one()
    {
        var runs = 0;
        AlertView.Show("第一", () => runs++);
        // The button set has to switch too: the first alert showed sureBtn, and okBtn must now
        // take its place with no action behind it.
        AlertView.Show("第二");
        Assert.True(views.Find<Button>("AlertView/bg/okBtn").ActiveInHierarchy);
        views.Click("AlertView/bg/okBtn");
        Assert.Equal(0, runs);
    }

    [Fact]
    public void An_alert_covers_the_view_under_it()
    {
        DescTips.ShowTips("羁绊效果", "当前没有羁绊效果");
        AlertView.Show("提示");
        // Click throws when the node cannot be reached, so the exception shows that the alert
        // takes the tap. Once the alert is closed, the same click goes through.
        Assert.Throws<InvalidOperationException>(() => views.Click("DescTips/mask"));
        views.Click("AlertView/bg/okBtn");
        views.Click("DescTips/mask");
        Assert.False(Gui.IsOpen("DescTips"));
    }

    [Fact]
    public void The_box_swells_into_place_and_settles_at_full_size()
    {
        AlertView.Show("提示");
        var bg = views.Find<Image>("AlertView/bg");
        // Read before any frame has run, so the box must start small at once. By 0.3 seconds the
        // scale must be exactly one, with no remainder left from the animation.
        Assert.True(bg.Scale.X < 1f);
        views.RunFor(0.3f);
        Assert.Equal(System.Numerics.Vector2.One, bg.Scale);
    }

    [Fact]
    public void A_long_message_grows_the_box_so_it_stays_above_the_buttons()
    {
        // 144 characters, with an action so that the button panel is the one on show.
        AlertView.Show(string.Concat(Enumerable.Repeat("宗门达到十级开启此功能，", 12)), () => { });
        var msg = views.Find<Text>("AlertView/bg/msgTxt");
        var sure = views.Find<Button>("AlertView/bg/btnPanel/sureBtn");
        Assert.True(msg.PreferredHeight <= msg.Rect.Height);
        // Y grows upwards: the lower edge of the text must not fall below the upper edge of the
        // button, while the grown box still ends within 1334 units.
        Assert.True(msg.WorldBounds.Y >= sure.WorldBounds.YMax);
        Assert.True(views.Find<Image>("AlertView/bg").WorldBounds.YMax <= 1334f);
    }

    [Fact]
    public void A_toast_rises_150_units_over_a_second_and_then_hides()
    {
        AlertTips.Show("突破成功");
        var panel = views.Find<Image>("AlertTips/panel");
        var origin = panel.AnchoredPosition;
        Assert.True(panel.ActiveInHierarchy);
        Assert.Equal("突破成功", views.ReadText("AlertTips/panel/txt"));

        views.RunFor(0.5f);
        // The wide range leaves the shape of the rise open; it only has to be under way and not
        // finished at the halfway point.
        Assert.InRange(panel.AnchoredPosition.Y - origin.Y, 20f, 149f);
        Assert.True(panel.ActiveSelf);

        // Brings the total to 1.02 seconds, just past the end. The panel keeps its raised position
        // when it hides, so the next Show has to put it back.
        views.RunFor(0.52f);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(origin.Y + AlertTips.Rise, panel.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_new_toast_during_the_rise_starts_over_from_the_origin_with_the_new_text()
    {
        AlertTips.Show("第一条");
        var panel = views.Find<Image>("AlertTips/panel");
        var origin = panel.AnchoredPosition;
        views.RunFor(0.6f);

        AlertTips.Show("第二条提示");
        Assert.Equal(origin, panel.AnchoredPosition);
        Assert.Equal("第二条提示", views.ReadText("AlertTips/panel/txt"));

        // Now 1.2 seconds after the first toast and 0.6 after the second. The first one's hiding,
        // due at 1 second, must have been cancelled; the second ends within the 0.42 seconds that
        // follow.
        views.RunFor(0.6f);
        Assert.True(panel.ActiveSelf, "the first toast's end must not hide the second");
        views.RunFor(0.42f);
        Assert.False(panel.ActiveSelf);
    }

    /// <summary>
    /// A full-width character takes 28 units, a digit 14, and the margin is 100. Nine characters
    /// and two digits give 252 + 28 + 100 = 380; a single character gives 128, which is raised to
    /// 300.
    /// </summary>
    [Theory]
    [InlineData("好", 300f)]
    [InlineData("分解数量大于最大值12", 28f * 9 + 14f * 2 + 100f)]
    public void A_toast_is_sized_to_its_text_but_never_narrower_than_300(string text, float width)
    {
        AlertTips.Show(text);
        Assert.Equal(new Vector2(width, 50f), views.Find<Image>("AlertTips/panel").SizeDelta);
    }

    [Fact]
    public void A_notice_longer_than_the_screen_is_set_smaller_to_fit()
    {
        // 32 characters at size 28 need 896 units before the margin, more than the 730 allowed, so
        // the font has to shrink.
        AlertTips.Show(string.Concat(Enumerable.Repeat("宗门弟子", 8)));
        var panel = views.Find<Image>("AlertTips/panel");
        var txt = views.Find<Text>("AlertTips/panel/txt");
        Assert.True(panel.SizeDelta.X <= 730f);
        Assert.True(txt.PreferredWidth <= panel.SizeDelta.X);
        Assert.True(txt.FontSize < 28f);

        // The same text node is used for the next toast, so the reduced size must not carry over
        // to a short text.
        AlertTips.Show("好");
        Assert.Equal(28f, txt.FontSize);
    }

    [Fact]
    public void A_toast_never_blocks_a_tap_on_the_view_below()
    {
        DescTips.ShowTips("名", "描述");
        AlertTips.Show("提示");
        // The toast was opened last and lies in front, yet the tap must reach the mask behind it.
        // An alert in the same place would stop it.
        views.Click("DescTips/mask");
        Assert.False(Gui.IsOpen("DescTips"));
    }

    [Fact]
    public void DescTips_shows_name_and_description_and_closes_on_a_tap()
    {
        DescTips.ShowTips("羁绊效果", "攻击加成：10%\n血量加成：5%");
        Assert.Equal("羁绊效果", views.ReadText("DescTips/bg/nameTxt"));
        Assert.Equal("攻击加成：10%\n血量加成：5%", views.ReadText("DescTips/bg/descTxt"));
        views.Click("DescTips/mask");
        Assert.False(Gui.IsOpen("DescTips"));
    }

    [Fact]
    public void Esc_closes_the_frontmost_dialog_that_has_a_way_out_without_confirming()
    {
        var runs = 0;
        DescTips.ShowTips("名", "描述");
        AlertView.Show("是否确认？", () => runs++);
        // The toast is in front but offers no way to close it, so CloseTopDialog passes over it.
        // The calls close the alert, then DescTips, and the third returns false with the toast
        // still open.
        AlertTips.Show("提示");

        Assert.True(Gui.CloseTopDialog());
        Assert.False(Gui.IsOpen("AlertView"));
        Assert.Equal(0, runs);
        Assert.True(Gui.CloseTopDialog());
        Assert.False(Gui.IsOpen("DescTips"));
        Assert.False(Gui.CloseTopDialog());
        Assert.True(Gui.IsOpen("AlertTips"));
    }

    [Fact]
    public void Esc_acknowledges_a_plain_notice()
    {
        AlertView.Show("灵石不足");
        // With no action there is nothing to cancel, so closing from outside does the same as
        // pressing okBtn.
        Assert.True(Gui.CloseTopDialog());
        Assert.False(Gui.IsOpen("AlertView"));
    }
}

/// <summary>
/// Checks the rich text of FetterText against whole strings, so a changed space, colour or line
/// break fails too. The argument pairs a bond's id with the number of its members.
/// </summary>
public class FetterTextTests
{
    /// <summary>
    /// A row is one tier of a bond: id 1 has tiers at 2 and 4 members, id 2 has one at 3. addList
    /// holds attack, health and defence in hundredths of a percent, so 1000 shows as 10%, 1050 as
    /// 10.5% and 1234 as 12.34%.
    /// </summary>
    private const string Fetters = """
        [
          {"id": 1, "name": "金灵", "num": 2, "addList": "[1000,500,500]"},
          {"id": 1, "name": "金灵", "num": 4, "addList": "[2000,1000,1050]"},
          {"id": 2, "name": "木灵", "num": 3, "addList": "[1234,0,0]"}
        ]
        """;

    public FetterTextTests()
    {
        // Runs before each test, so the table is in place before FetterText looks anything up.
        Cloudpeak.Game.Tests.Config.ConfigFixture.With(("data_partnerFetter", Fetters));
    }

    [Fact]
    public void An_active_bond_is_green_with_its_tier_marked_and_its_bonuses()
    {
        // Three members reach the tier at 2 but not the one at 4, so 2 is marked and its bonuses
        // are listed.
        var text = DescTips.FetterText(new Dictionary<long, long> { [1] = 3 });
        Assert.Equal(
            "<color=#00FF00> 金灵 3 /（ <color=#00FF00>2</color> 4）\n英雄属性加成：\n攻击加成：10%\n血量加成：5%\n防御加成：5%</color>",
            text);
    }

    [Fact]
    public void An_inactive_bond_is_grey_and_shows_what_its_first_tier_would_give()
    {
        // An array of pairs fixes the order of the output. One member is below the first tier at
        // 3, so that bond is grey with no tier marked. Four members reach both tiers of the other
        // bond, and only the higher one is marked and gives its bonuses: 20%, 10% and 10.5%.
        var text = DescTips.FetterText(new[] { new KeyValuePair<long, long>(2, 1), new KeyValuePair<long, long>(1, 4) });
        Assert.Equal(
            "<color=#C0C0C0> 木灵 1 /（ 3）\n英雄属性加成：\n攻击加成：12.34%\n血量加成：0%\n防御加成：0%</color>\n\n"
            + "<color=#00FF00> 金灵 4 /（ 2 <color=#00FF00>4</color>）\n英雄属性加成：\n攻击加成：20%\n血量加成：10%\n防御加成：10.5%</color>",
            text);
    }

    [Fact]
    public void No_bonds_say_so_and_an_unknown_bond_is_logged_and_skipped()
    {
        Assert.Equal("当前没有羁绊效果", DescTips.FetterText(new Dictionary<long, long>()));
        // Id 9 has no row in the table. Once it is skipped no bond is left, so the text is the
        // same as for an empty list.
        Assert.Equal("当前没有羁绊效果", DescTips.FetterText(new Dictionary<long, long> { [9] = 2 }));
    }
}
