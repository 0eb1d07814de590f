using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Online.Settings;

/// <summary>A fresh game on the shipped tables, its clock at a known day, a known player id.</summary>
internal static class SettingsFixture
{
    /// <summary>Day 20000 since 1970 at 12:00 UTC.</summary>
    public const long Today = 20000;

    public const long UserId = 12345678;

    public static ViewHost Open()
    {
        var views = ViewHost.Fresh();
        views.Platform.DeviceClock.UtcNow = DateTimeOffset.FromUnixTimeSeconds((Today * 86400) + (12 * 3600));
        GamePrefs.SetLong("userId", UserId);
        GameModel.Instance.InitData();
        return views;
    }

    public static string Alert(ViewHost views) =>
        GUIManager.Instance.IsOpen("AlertView") ? views.Find<Text>("AlertView/bg/msgTxt").Content : string.Empty;

    public static string Toast(ViewHost views) =>
        GUIManager.Instance.IsOpen("AlertTips") ? views.ReadText("AlertTips/panel/txt") : string.Empty;
}
