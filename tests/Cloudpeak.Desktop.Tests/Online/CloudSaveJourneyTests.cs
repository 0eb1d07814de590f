/*
 * Runs one long sequence in which each step needs the state left by the one before: sign in,
 * upload, play on, move the clock, download, then inspect what was stored. Services answer through
 * callbacks, so RunUntil keeps running frames until a result shows. The game's managers are
 * process-wide singletons, and the shared test collection keeps its classes from running at the
 * same time.
 */
using System.Text;
using Cloudpeak.Desktop.Tests.Support;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Online;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Desktop.Tests.Online;

/// <summary>
/// The cloud save through its view against the real embedded services and the SQLite save: upload,
/// play on, download, and the uploaded state comes back with the played one kept in the backups.
/// </summary>
[Collection(OnlineCollection.Name)]
public sealed class CloudSaveJourneyTests
{
    private const string View = GameCloudView.ViewName + "/bg/";

    [Fact]
    public async Task A_player_uploads_plays_on_downloads_and_gets_the_uploaded_save_back()
    {
        using var data = new TempFolder();
        using var rig = await OnlineRig.StartAsync(data);
        rig.Boot();
        // Waits for the server time as well as the screen, because the later steps reckon with the
        // server's clock.
        rig.RunUntil(() => ServerTimerManager.Instance.serverTime != 0 && rig.Shown("StoreLoginDialog/panel/loginBtn"), "the server time and the login screen");
        rig.Host.Find<InputField>("StoreLoginDialog/panel/nameInput").Text = "云岫弟子";
        rig.Host.Find<InputField>("StoreLoginDialog/panel/passwordInput").Text = "secret-pass";
        rig.Host.Click("StoreLoginDialog/panel/loginBtn");
        rig.RunUntil(() => rig.Shown("StoreComplianceDialog/panel/ranges/age4"), "the age screen");
        rig.Host.Click("StoreComplianceDialog/panel/ranges/age4");
        rig.RunUntil(() => !rig.Shown("StoreComplianceDialog"), "the age screen to close");

        GamePrefs.SetLong("userId", 4242);
        var player = GameModel.Instance;
        player.InitData();
        player.Set_clanLev(9);
        player.Add_money(300);
        // Noted before playing on, as this is the amount the restore must bring back.
        var uploadedMoney = player.money;
        GUIManager.Instance.OpenView(GameCloudView.ViewName);
        rig.Host.RunFrames(2);

        rig.Host.Click(View + "btns/upBtn");
        // Just one frame, so that the progress bar is caught before the upload can finish and hide
        // it.
        rig.Host.RunFrames(1);
        Assert.True(rig.Shown(View + "progress/transfer"), "the progress bar while the copy is sent");
        rig.RunUntil(() => AlertText() == GameCloudData.Uploaded, "the upload");
        Assert.False(rig.Shown(View + "progress/transfer"));
        GUIManager.Instance.CloseView("AlertView");

        // Playing on: more money and a sect level; a minute and a half later the copy may come down.
        player.Add_money(7000);
        player.Set_clanLev(10);
        // Moves the server's clock on by 90 seconds instead of waiting in real time.
        ServerTimerManager.Instance.SetServerTime(ServerTimerManager.Instance.Now() + 90);

        rig.Host.Click(View + "btns/downBtn");
        rig.RunUntil(() => AlertText().EndsWith(GameCloudView.DownloadQuestion, StringComparison.Ordinal), "the download question");
        // The question shows the uploaded copy's level 9, although the player has reached 10 by
        // now.
        Assert.Contains("（9级）", AlertText(), StringComparison.Ordinal);
        rig.Host.Click("AlertView/bg/btnPanel/sureBtn");
        // The test device counts the request to quit, so the test goes on and can look at the
        // store.
        rig.RunUntil(() => rig.Device.QuitCount == 1, "the restore and quit");

        Assert.Equal("9", rig.Store.GetString("clanLev", string.Empty));
        // The store holds the amount as text; the invariant culture keeps the comparison
        // independent of the machine's number format.
        Assert.Equal(uploadedMoney.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Store.GetString("money", string.Empty));
        var backup = Assert.Single(Directory.GetFiles(Path.Combine(data.Path, SaveBackups.Folder)));
        // Level 10 proves that the backup holds the state replaced by the download, not the copy
        // that came down.
        Assert.Contains("clanLev#10", File.ReadAllText(backup), StringComparison.Ordinal);

        // The cloud copy went back with its download counted.
        StoreResult<IReadOnlyList<StoreArchive>>? list = null;
        Game.PlatformApi.Platform.Store.ListArchives(r => list = r);
        // The callback fills the variable while frames run, so null means that no answer has come
        // yet.
        rig.RunUntil(() => list != null, "the archive list");
        StoreResult<byte[]>? file = null;
        Game.PlatformApi.Platform.Store.ArchiveData(list!.Value[0].Uuid, list.Value[0].FileId, r => file = r);
        rig.RunUntil(() => file != null, "the archive data");
        // The archive is encrypted text in UTF-8 bytes, so it is decoded to a string before it is
        // decrypted.
        var copy = Game.PlatformApi.Platform.Crypto.DecryptString(Encoding.UTF8.GetString(file!.Value), GameCloudData.encryptKey);
        // The counter is kept under a key for the server's current day, and one download has taken
        // place.
        Assert.Equal(1, GamePrefs.GetGameClondTimes(copy, ServerTimerManager.Instance.TodayKey(GameCloudData.DownTimesKey)));
        Assert.DoesNotContain(rig.LogLines, line => line.Contains(GameCloudData.encryptKey, StringComparison.Ordinal));
    }

    /// <summary>
    /// Gives an empty text while no alert is open, so that the waiting conditions can poll it
    /// before the alert appears.
    /// </summary>
    private static string AlertText() =>
        GUIManager.Instance.GetView<AlertView>("AlertView") is { } alert ? alert.MsgTxt.Content : string.Empty;
}
