/*
 * Checks the title screen: its clock text, the switch from device time to server time, and that it
 * lets the pointer through. A frame has to run after each change of time before the text is read.
 */
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Shell;

public class FirstScreenTests
{
    [Fact]
    public void ShowsTheTitleAndTheGameClockTickingInLocalTime()
    {
        // The device clock reads 2024-03-05 10:00:00 at UTC+8.
        var view = ViewHost.Fresh();
        FirstScreen.Build(view.Root);

        view.RunFrames(1);
        Assert.Equal("云岫仙宗", view.Host.ReadText("FirstScreen/titleTxt"));
        Assert.Equal("2024年3月5日 星期二 10:00:00", view.Host.ReadText("FirstScreen/clockTxt"));

        // 61 seconds carry over into the minutes, so both parts of the clock have to change.
        view.Platform.DeviceClock.Advance(61);
        view.RunFrames(1);
        Assert.Equal("2024年3月5日 星期二 10:01:01", view.Host.ReadText("FirstScreen/clockTxt"));
    }

    [Fact]
    public void FollowsTheServerTimeOnceItArrives()
    {
        var view = ViewHost.Fresh();
        FirstScreen.Build(view.Root);

        // 2024-03-09 00:00:05 at UTC+8, though the device clock says otherwise.
        ServerTimerManager.Instance.SetServerTime(new DateTimeOffset(2024, 3, 8, 16, 0, 5, TimeSpan.Zero).ToUnixTimeSeconds());
        view.RunFrames(1);

        Assert.Equal("2024年3月9日 星期六 00:00:05", view.Host.ReadText("FirstScreen/clockTxt"));
    }

    [Fact]
    public void NothingOnItBlocksTheViewsOpenedAboveIt()
    {
        var view = ViewHost.Fresh();
        var screen = FirstScreen.Build(view.Root);

        // No node is hit at the centre, so a click there is not caught by the screen.
        Assert.Null(view.Host.Scene.Input.HitTest(screen.WorldCenter));
    }
}
