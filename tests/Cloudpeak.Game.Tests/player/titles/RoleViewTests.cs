/*
 * Opens the role view by clicking the head on the main screen, then reads its totals tab and its
 * title tab as the player sees them. Titles are earned through the TitlePanel counters and checks,
 * helped by the one hero that the fixture puts in the roster. Earned titles raise popups, which
 * CloseAnnouncements clears before the second tab is clicked.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Player.TitleFixture;

namespace Cloudpeak.Game.Tests.Player;

public sealed class RoleViewTests
{
    private const int Ads = (int)TitleType.adsTimes;
    private const int Heroes = (int)TitleType.partner;

    private static ViewHost OpenFromHead(object[] titles)
    {
        var views = Enter(titles);
        views.Click("MainUI/top/MainUIHeadItem/headBtn");
        views.RunFrames(1);
        Assert.True(GUIManager.Instance.IsOpen(RoleView.ViewName));
        return views;
    }

    /// <summary>
    /// Closing one announcement can bring up the next, so a frame runs after each click before
    /// looking again. The frame at the start lets a waiting announcement open first.
    /// </summary>
    private static void CloseAnnouncements(ViewHost views)
    {
        views.RunFrames(1);
        while (GUIManager.Instance.IsOpen(GoodGetView.ViewName))
        {
            views.Click("GoodGetView/closeMask");
            views.RunFrames(1);
        }
    }

    [Fact]
    public void The_totals_tab_shows_hours_rates_heroes_the_next_title_and_the_global_attributes()
    {
        // Title 1 is met by the single hero in the roster. Title 2 needs title 1 and five adverts,
        // so the two adverts counted below leave it as the next title at 2/5.
        var views = OpenFromHead([Title(1, Heroes, 1, atts: "[{1,300}]"), Title(2, Ads, 5, pre: 1)]);
        // The counter takes seconds: 7 * 3600 = 25200, shown as 7 hours.
        HangUpCounter.Add(7 * 3600);
        TitlePanel.CheckTitle();
        TitlePanel.AddTimes(TitleType.adsTimes, 2);
        views.RunFrames(1);

        var totals = views.Find<Text>("RoleView/bg/listBg/totalPanel/totalsTxt").Content;
        // The income rates depend on the fixture's numbers, so only the fixed text around them is
        // compared.
        Assert.StartsWith("累计挂机时长：<color=#00FF00>7小时</color>\n灵石收益：<color=#00FF00>", totals);
        Assert.EndsWith("激活英雄：<color=#00FF00>1个</color>", totals);
        Assert.Contains("/秒(不含双倍)</color>\n妖丹收益：", totals);
        Assert.Equal("下一称号：称号2（2/5）", views.Find<Text>("RoleView/bg/listBg/totalPanel/nextTxt").Content);
        Assert.StartsWith("全局属性：\n", views.Find<Text>("RoleView/bg/listBg/totalPanel/attsTxt").Content);

        // Under them, the held title's plate, and the count beside the portrait.
        Assert.Equal("Title/1", views.Find<Image>("RoleView/bg/listBg/totalPanel/plates/plate0").SpriteName);
        // One title is held, so only the first plate is in use.
        Assert.False(views.Find<Node>("RoleView/bg/listBg/totalPanel/plates/plate1").ActiveSelf);
        Assert.EndsWith("称号 1/2", views.Find<Text>("RoleView/bg/listBg/totalPanel/master/info/vipTxt").Content);
    }

    [Fact]
    public void The_title_tab_lists_held_titles_first_and_hides_those_behind_a_missing_prerequisite()
    {
        // Only title 2 is held, through the hero. Its sort value of 9 would put it last, so
        // finding it first shows that being held outranks sort. Title 3 would come next to title 1
        // by sort, but stays hidden because title 1 is not held.
        var views = OpenFromHead([Title(1, Ads, 1, sort: 1), Title(2, Heroes, 1, sort: 9), Title(3, Ads, 1, pre: 1, sort: 2)]);
        TitlePanel.CheckTitle();
        CloseAnnouncements(views);
        views.Click("RoleView/bg/tab/tab1");
        views.RunFrames(1);

        var panel = views.Find<Node>("RoleView/bg/listBg/titlePanel").GetBehaviour<TitlePanel>()!;
        Assert.Equal([2L, 1L], panel.Listed.Select(t => t.id));
        Assert.Equal(RoleTitleItem.ActiveText, views.Find<Text>("RoleView/bg/listBg/titlePanel/titleList/Content/item0/column/stateTxt").Content);
        // item1 is title 1: no advert has been counted, so its progress reads 0 of 1, with the 0
        // in red.
        Assert.Equal("条件1(<color=#FF0000>0</color>/1)", views.Find<Text>("RoleView/bg/listBg/titlePanel/titleList/Content/item1/column/descTxt").Content);
        Assert.Equal(RoleTitleItem.InactiveText, views.Find<Text>("RoleView/bg/listBg/titlePanel/titleList/Content/item1/column/stateTxt").Content);
    }
}
