using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Sect.SectFixture;

namespace Cloudpeak.Game.Tests.Sect;

/// <summary>A player staffs the mine, plays ten minutes, leaves for three hours and comes back.</summary>
public sealed class SectEarningJourneyTests
{
    private static readonly Hero Miner = new(1001, 2000, LuckBox: SureBox(BoxA));

    // Frames of a quarter second, with the game clock moving exactly as the frames do.
    private static ViewHost Play(ViewHost views)
    {
        views.Host.FrameSeconds = 0.25f;
        views.Host.Scene.FrameDuties = delta =>
        {
            views.Platform.DeviceClock.Advance(delta);
            views.Platform.Realtime.Advance(delta);
            views.Start.Update(delta);
        };
        return views;
    }

    [Fact]
    public void The_mine_earns_while_the_game_runs_and_the_report_pays_the_hours_away()
    {
        var views = Play(OnScreen(Miner));
        Assert.True(ClanModel.Instance.AddPartner(ClanType.Stone, Miner.Id));
        views.Start.EnterGame();

        views.RunFor(600f);

        // Two stones a second for 600 seconds, and one drop period with a luck box that always finds.
        Assert.Equal(1200, GameModel.Instance.stone);
        Assert.Equal(new Dictionary<long, long> { [BoxA] = 1 }, ClanModel.Instance.tempBag[ClanType.Stone]);
        var leftAt = ServerTimerManager.Instance.Get_LastLoginTime();

        // The opening story has paid out by now, so the next start is a returning player's.
        GamePrefs.SetLong("showStory", 1);
        GamePrefs.Save();

        var again = Play(ViewHost.Restart(views.Platform));
        again.Platform.UseTextResources(Tables(Miner));
        again.Platform.DeviceClock.UtcNow = DateTimeOffset.FromUnixTimeSeconds(leftAt + (3 * 3600));
        GameModel.Instance.InitData();
        again.Start.EnterGame();
        again.RunFrames(1);

        Assert.Equal(1200 + (3 * 3600 * 2), GameModel.Instance.stone);
        Assert.Equal(1 + 18, ClanModel.Instance.tempBag[ClanType.Stone][BoxA]);
        var report = again.Find<Text>("OffLineExpView/bg/msgTxt").PlainText.Split('\n');
        Assert.Equal(["离线时长：3小时0分0秒", "双倍时长：0小时0分0秒", "灵石收益：21600", "灵药收益：0", "妖丹收益：0"], report.Take(5));
        Assert.Contains("灵石矿 1/1人 灵石+21600", report);
        Assert.Contains("青玉福袋×18", report);
        again.Click("OffLineExpView/bg/okBtn");
        Assert.False(GUIManager.Instance.IsOpen(OffLineExpView.ViewName));
    }
}
