/*
 * Checks which screen PlatformScreens.Escape closes, and when it must leave one open. Each test
 * boots a rig over a temporary data folder, runs frames until a named condition holds, sends
 * Escape to the scene root and then reads what is still open.
 */
using Cloudpeak.Desktop.Online;
using Cloudpeak.Desktop.Tests.Support;
using Cloudpeak.Game.Online;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Desktop.Tests.Online;

/// <summary>Esc while the platform's own screens are up.</summary>
[Collection(OnlineCollection.Name)]
public sealed class PlatformScreensTests
{
    [Fact]
    public async Task Esc_cannot_skip_an_advert_nor_close_the_dialog_waiting_for_its_reward_and_closes_the_finished_video()
    {
        using var data = new TempFolder();
        using var rig = await OnlineRig.StartAsync(data);
        rig.Boot();
        rig.RunUntil(() => rig.Shown("panel/loginBtn"), "the store login screen");
        // Booting brings up the store login screen; it is dismissed first so that the later Escape
        // calls meet the video and the dialog.
        PlatformScreens.Escape(rig.Host.Root);
        var ads = GameAdManager.Instance;
        rig.RunUntil(() => ads.sdkReady, "the advert ids");
        ads.LoadRewardAd();
        rig.RunUntil(() => ads.rewardVideoAdExample.rewardAd != null, "a loaded video");
        AlertView.Show("看广告领奖励");
        var paid = 0;
        rig.Start.PlayAwardAds(() => paid++);
        rig.RunUntil(() => rig.Shown("RewardVideoOverlay/countdownTxt"), "the video overlay");

        PlatformScreens.Escape(rig.Host.Root);
        // Recorded now and asserted at the end, because the later Escape calls change the same
        // screens.
        var overlayAfterEarlyEsc = rig.Shown("RewardVideoOverlay");
        var dialogAfterEarlyEsc = GUIManager.Instance.IsOpen("AlertView");
        rig.RunUntil(() => paid > 0, "the reward");
        PlatformScreens.Escape(rig.Host.Root);
        var overlayAfterLateEsc = rig.Shown("RewardVideoOverlay");
        // The previous call closed the finished video, so this one reaches the dialog beneath it.
        PlatformScreens.Escape(rig.Host.Root);

        Assert.True(overlayAfterEarlyEsc);
        Assert.True(dialogAfterEarlyEsc);
        Assert.False(overlayAfterLateEsc);
        Assert.False(GUIManager.Instance.IsOpen("AlertView"));
        Assert.Equal(1, paid);
    }

    [Fact]
    public async Task Esc_on_the_store_login_screen_cancels_the_login_and_leaves_the_login_view_open()
    {
        using var data = new TempFolder();
        using var rig = await OnlineRig.StartAsync(data);
        rig.Boot();
        rig.RunUntil(() => rig.Shown("panel/loginBtn"), "the store login screen");

        PlatformScreens.Escape(rig.Host.Root);
        rig.Host.RunFrames(2);

        Assert.False(rig.Shown("panel/loginBtn"));
        Assert.True(GUIManager.Instance.IsOpen(LoginView.ViewName));
        // The logged line covers both a cancelled and a failed login, and shows that the game was
        // told of the outcome.
        Assert.Contains(rig.LogLines, line => line.Contains("用户登录取消或错误"));
    }
}
