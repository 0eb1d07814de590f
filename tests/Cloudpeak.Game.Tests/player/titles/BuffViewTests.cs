/*
 * Drives the double-income buff view on the full main screen. The first test opens it from the map
 * button and follows one advert through to the remaining time, the lifetime advert counter and the
 * text on screen. The second puts the end of the buff just around the cap and checks which of the
 * two buttons is offered.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Online;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Sect.BuildingFixture;

namespace Cloudpeak.Game.Tests.Player;

public sealed class BuffViewTests
{
    [Fact]
    public void The_map_button_opens_the_buff_view_whose_advert_adds_time_and_counts_for_the_titles()
    {
        var views = Enter();
        WaiveAdverts();
        // Taken as a baseline, so the check below is for exactly one more advert, whatever was
        // counted before.
        var before = AdsCounters.Lifetime();

        views.Click("MainUI/Panel/MainUIMapPanel/btns/buffBtn");
        views.RunFrames(1);
        Assert.Equal("双倍剩余时间：<color=#00FF00>00秒</color>", views.Find<Text>("BuffView/bg/timeTxt").Content);
        Assert.Equal(BuffView.DescText(), views.Find<Text>("BuffView/bg/descTxt").Content);
        Assert.Contains("离线上限", BuffView.DescText());

        views.Click("BuffView/bg/buttons/openBtn");
        views.RunFrames(1);

        var add = data_system.Instance.doubleBuffAddTime;
        // The buff started from zero, so the remaining time is exactly one advert's worth,
        // provided the clock does not move between the click and this reading.
        Assert.Equal(add, GameModel.Instance.GetBuffRemainTime());
        Assert.Equal(before + 1, AdsCounters.Lifetime());
        Assert.Equal("双倍剩余时间：<color=#00FF00>" + UITool.GetTimeStr1(add) + "</color>", views.Find<Text>("BuffView/bg/timeTxt").Content);
    }

    /// <summary>
    /// The remaining time is the cap plus fromCap. One second below the cap still allows an advert;
    /// exactly at the cap, or one second above, does not.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void At_the_cap_the_advert_button_gives_way_to_one_that_does_nothing(long fromCap, bool canAdd)
    {
        var views = Enter();
        var max = data_system.Instance.doubleBuffMaxTime;
        GameModel.Instance.buffEndTime = ServerTimerManager.Instance.Now() + max + fromCap;
        GUIManager.Instance.OpenView(BuffView.ViewName);
        views.RunFrames(1);

        Assert.Equal(canAdd, views.Find<Button>("BuffView/bg/buttons/openBtn").ActiveSelf);
        Assert.Equal(!canAdd, views.Find<Button>("BuffView/bg/buttons/fullBtn").ActiveSelf);
        if (!canAdd)
        {
            // The end time is compared, not the remaining time, so the passing of time cannot hide
            // or imitate a change.
            var before = GameModel.Instance.buffEndTime;
            views.Click("BuffView/bg/buttons/fullBtn");
            views.RunFrames(1);
            Assert.Equal(before, GameModel.Instance.buffEndTime);
        }
    }
}
