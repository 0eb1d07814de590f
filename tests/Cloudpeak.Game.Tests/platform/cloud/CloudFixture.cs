using System.Text;
using Cloudpeak.Game.Online;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using Cloudpeak.Game.Tests.Online.Settings;

namespace Cloudpeak.Game.Tests.Online.Cloud;

/// <summary>A fresh game signed in to a store whose cloud answers at once, the sect at a given level.</summary>
internal static class CloudFixture
{
    public const string Phrase = "testcloudphrase";

    public static ViewHost Open(long clanLev = 9)
    {
        var views = SettingsFixture.Open();
        var store = views.Platform.Store;
        store.AnswerAtOnce = true;
        store.SignedIn = true;
        store.Clock = () => ServerTimerManager.Instance.Now();
        GameModel.Instance.Set_clanLev(clanLev);
        GamePrefs.Save();
        return views;
    }

    /// <summary>Moves the game clock on, as the minutes between two taps do.</summary>
    public static void Wait(ViewHost views, double seconds) => views.Platform.DeviceClock.Advance(seconds);

    public static long Now => ServerTimerManager.Instance.Now();

    /// <summary>The archive file another device would have uploaded for <paramref name="saveText"/>.</summary>
    public static byte[] Copy(string saveText, string phrase = Phrase) => Encoding.UTF8.GetBytes(SaveCipher.EncryptString(saveText, phrase));

    /// <summary>The save text the cloud holds now.</summary>
    public static string CloudText(ViewHost views) =>
        SaveCipher.DecryptString(Encoding.UTF8.GetString(views.Platform.Store.Archives[0].Data), Phrase, views.Platform.Log);

    public static string TodayDownKey => ServerTimerManager.Instance.TodayKey(GameCloudData.DownTimesKey);

    /// <summary>A small whole save of another device: player 777, sect level 12.</summary>
    public static string OtherSave(string extra = "") => "userId#777@createTime#1700000000@clanLev#12@money#4321" + extra;

    public static string Alert(ViewHost views) => SettingsFixture.Alert(views);

    public static string Toast(ViewHost views) => SettingsFixture.Toast(views);

    /// <summary>Closes the alert so the next step's alert is its own.</summary>
    public static void Dismiss() => GUIManager.Instance.CloseView("AlertView");
}
