/*
 * Runs the cloud save from end to end against a fake store: upload, download, restart on the
 * restored save, and undo. CloudFixture opens a signed-in game, GameCloudData.StartUp and
 * StartDown start a transfer, and the outcome is read from the alert, the store's archives, the
 * committed prefs, the quit count and SaveBackups. The store answers at once unless Hold is set,
 * when a test releases the answers itself. Transfers share a cool-down, so a test that starts
 * several moves the clock on between them and dismisses the old alert before reading the next.
 */
using Cloudpeak.Game.Online;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Online.Cloud.CloudFixture;

namespace Cloudpeak.Game.Tests.Online.Cloud;

public sealed class CloudSaveTests
{
    [Fact]
    public void An_upload_sends_the_enciphered_save_with_the_games_metadata_and_uses_one_of_the_days_uploads()
    {
        var views = Open(clanLev: 9);
        GameModel.Instance.Add_money(500);

        GameCloudData.StartUp();

        var (archive, data) = Assert.Single(views.Platform.Store.Archives);
        // The last value is the sect level given to Open, so the store's listing carries the level
        // without the save being deciphered.
        Assert.Equal(new Cloudpeak.Game.PlatformApi.StoreArchiveMetadata("clanGameData", "云存档", "云存档", 9), archive.Metadata);
        Assert.Equal(data, views.Platform.Device.WrittenFiles[GameCloudData.FileName]);
        var sent = CloudText(views);
        // Compared with the save as it stands after the upload, so the copy sent must already
        // contain what the upload itself changed, such as the spent upload.
        Assert.Equal(GamePrefs.GetFileString(), sent);
        Assert.Contains("money#" + GameModel.Instance.money, sent, StringComparison.Ordinal);
        Assert.DoesNotContain("money#", System.Text.Encoding.UTF8.GetString(data), StringComparison.Ordinal);
        Assert.Equal(GameCloudData.Uploaded, Alert(views));
        // GetUpTimes returns the uploads left today, not those used: 2 at the start of a day, 1
        // after this one.
        Assert.Equal(1, GameCloudData.GetUpTimes());
        Assert.False(GameCloudData.Transfer.IsBusy);
        Assert.DoesNotContain(views.Platform.Log.Messages, m => m.Condition.Contains(Phrase, StringComparison.Ordinal));
    }

    [Fact]
    public void Two_uploads_a_day_a_minute_apart_then_refused_until_the_next_day()
    {
        var views = Open();
        GameCloudData.StartUp();
        Dismiss();

        Wait(views, 30);
        GameCloudData.StartUp();
        // The cool-down is 60 seconds, of which 30 have passed.
        Assert.Equal("存档操作太频繁，冷却时间未到，剩余30秒", Alert(views));
        Dismiss();

        // 30 + 31 = 61 seconds since the first upload, but only 31 since the refused tap; success
        // here shows that a refusal does not start the cool-down again.
        Wait(views, 31);
        GameCloudData.StartUp();
        Assert.Equal(GameCloudData.Uploaded, Alert(views));
        Dismiss();

        // Past the cool-down once more, so this refusal can only come from the daily limit.
        Wait(views, 61);
        GameCloudData.StartUp();
        Assert.Equal(GameCloudData.NoUploadsLeft, Alert(views));
        Assert.Equal(2, views.Platform.Store.Uploads);
        Dismiss();

        // A day later the allowance is back to 2, and this upload leaves 1.
        Wait(views, 86400);
        GameCloudData.StartUp();
        Assert.Equal(GameCloudData.Uploaded, Alert(views));
        Assert.Equal(1, GameCloudData.GetUpTimes());
    }

    [Fact]
    public void A_failed_upload_still_uses_an_upload_and_shows_the_sdk_error()
    {
        var views = Open();
        // The next store call fails with this code, which the alert then shows in square brackets.
        views.Platform.Store.FailNext = -1;

        GameCloudData.StartUp();

        Assert.Equal("[-1]网络连接失败", Alert(views));
        // The upload is charged although nothing arrived in the store; a failure does not give it
        // back.
        Assert.Equal(1, GameCloudData.GetUpTimes());
        Assert.Empty(views.Platform.Store.Archives);
        Assert.False(GameCloudData.Transfer.IsBusy);
    }

    [Fact]
    public void Upload_then_change_then_download_brings_the_uploaded_save_back_keeps_the_old_one_and_quits()
    {
        var views = Open(clanLev: 9);
        GameModel.Instance.Add_money(100);
        // Taken before the upload, as the figure the restored save must show after the later gain
        // of 9000.
        var uploadedMoney = GameModel.Instance.money;
        GameCloudData.StartUp();
        Dismiss();

        // Later in the run the player goes on: more money, a higher sect.
        Wait(views, 120);
        GameModel.Instance.Add_money(9000);
        GameModel.Instance.Set_clanLev(10);
        GamePrefs.Save();

        GameCloudData.StartDown();

        Assert.Equal(1, views.Platform.Device.QuitCount);
        // Read from the committed prefs, not from GameModel, because the restored save is what the
        // next start will load.
        var committed = views.Platform.Prefs.Committed;
        Assert.Equal(uploadedMoney.ToString(System.Globalization.CultureInfo.InvariantCulture), committed["money"]);
        Assert.Equal("9", committed["clanLev"]);
        Assert.Equal("1", committed[TodayDownKey]);
        // The download also writes its raised counter into the cloud's copy, so the count follows
        // the copy to whichever device fetches it next.
        Assert.Equal(1, GamePrefs.GetGameClondTimes(CloudText(views), TodayDownKey));

        var backup = Assert.IsType<SaveBackups.Backup>(SaveBackups.Latest());
        // The backup holds the state from just before the download, level 10 and the extra 9000,
        // and not the uploaded one.
        Assert.Equal(10, backup.ClanLev);
        Assert.Contains("money#" + (uploadedMoney + 9000), SaveBackups.Read(backup.FileName), StringComparison.Ordinal);
    }

    [Fact]
    public void A_restored_copy_gives_back_none_of_the_days_uploads()
    {
        var views = Open();
        GameCloudData.StartUp();
        Wait(views, 61);
        GameCloudData.StartUp();
        // Both uploads are spent, so a higher number after the restore could only have come from
        // the copy.
        Assert.Equal(0, GameCloudData.GetUpTimes());

        // The cloud's copy was made with one upload left; another device's older copy with two.
        var upKey = ServerTimerManager.Instance.GetDayStr(GameCloudData.UpTimesKey);
        // The copy claims two uploads left today: its first pair names today's key, its second
        // gives that key the value 2.
        views.Platform.Store.Put(Copy(OtherSave("@" + GameCloudData.UpTimesKey + "#" + upKey + "@" + upKey + "#2")), modifiedAt: Now - 3600);
        Wait(views, 61);
        GameCloudData.StartDown();

        Assert.Equal(1, views.Platform.Device.QuitCount);
        Restarted(views);
        // The device's own 0 wins over the copy's 2, while player id 777 below proves that the
        // rest of the copy did take effect.
        Assert.Equal(0, GameCloudData.GetUpTimes());
        Assert.Equal(777, GamePrefs.GetLong("userId", 0));
    }

    [Fact]
    public void After_a_restore_nothing_of_the_old_run_reaches_the_restored_save()
    {
        var views = Open();
        views.Platform.Store.Put(Copy(OtherSave()), modifiedAt: Now - 3600);
        // Enters the game so that its running systems are live and would write to the save if the
        // restore did not stop them.
        views.Start.EnterGame();
        views.RunFor(2f);

        GameCloudData.StartDown();
        Assert.Equal(1, views.Platform.Device.QuitCount);
        // A separate dictionary, so that later commits cannot change the values they are compared
        // with.
        var restored = new Dictionary<string, string>(views.Platform.Prefs.Committed);

        // The quit takes a moment: idle seconds pay, the player taps, the store flushes.
        views.RunFor(3f);
        GameModel.Instance.Add_money(50);
        // Tries a different route from the model change above: a value handed over for the next
        // flush, which the Save below would trigger.
        GamePrefs.SetLongAtFlush("stone", 99999);
        GamePrefs.Save();

        Assert.Equal(restored, views.Platform.Prefs.Committed);
        Assert.Equal("4321", restored["money"]);
        Assert.Equal("777", restored["userId"]);
    }

    /// <summary>
    /// A copy without a counter comes back with 1 and a copy with 1 comes back with 2; a copy that
    /// already has 2 is refused, as the Refusals cases show.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(1, 2)]
    public void A_copy_can_be_downloaded_twice_a_day_its_counter_travelling_inside_it(int? before, int after)
    {
        var views = Open();
        var counter = before == null ? string.Empty : "@" + TodayDownKey + "#" + before;
        views.Platform.Store.Put(Copy(OtherSave(counter)), modifiedAt: Now - 3600);

        GameCloudData.StartDown();

        Assert.Equal(1, views.Platform.Device.QuitCount);
        Assert.Equal(after, GamePrefs.GetGameClondTimes(CloudText(views), TodayDownKey));
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), views.Platform.Prefs.Committed[TodayDownKey]);
    }

    /// <summary>
    /// Each case breaks one rule only. The first copy is an hour old, past the waiting time, but
    /// has two downloads counted; the second has no counter but is 20 seconds old, which leaves 60
    /// - 20 = 40 seconds. The age is a function of now because the game clock exists only once the
    /// test has opened the game, and {day} is replaced there with today's counter key for the same
    /// reason.
    /// </summary>
    public static TheoryData<string, Func<long, long>, string> Refusals => new()
    {
        { "@" + "{day}#2", now => now - 3600, GameCloudData.NoDownloadsLeft },
        { string.Empty, now => now - 20, "下载存档时间未到，剩余40秒" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_download_changes_nothing_here_or_in_the_cloud(string counter, Func<long, long> modifiedAt, string message)
    {
        var views = Open();
        var copy = Copy(OtherSave(counter.Replace("{day}", TodayDownKey, StringComparison.Ordinal)));
        views.Platform.Store.Put(copy, modifiedAt(Now));
        var before = GamePrefs.GetFileString();

        GameCloudData.StartDown();

        Assert.Equal(message, Alert(views));
        Assert.Equal(0, views.Platform.Device.QuitCount);
        Assert.Equal(before, GamePrefs.GetFileString());
        // The same bytes as before, so a refusal does not even raise the counter inside the copy.
        Assert.Equal(copy, views.Platform.Store.Archives[0].Data);
        Assert.Null(SaveBackups.Latest());
    }

    // The copies are made when a case runs: a 4 MB array held in the cases would be copied into
    // every description the test runner builds while it discovers the tests (gigabytes of memory).
    public static TheoryData<string, Func<byte[]>> DamagedCopies => new()
    {
        { "another pass phrase", () => Copy(OtherSave(), "someotherphrase") },
        { "not Base64", () => "这不是存档"u8.ToArray() },
        { "no bytes", () => [] },
        { "larger than any save", () => new byte[CloudCopy.MaxCopyBytes + 1] },
        { "no player id", () => Copy("clanLev#12@money#5") },
        { "a player id that is no number", () => Copy("userId#abc@clanLev#12") },
        { "a key the key list cannot hold", () => Copy(OtherSave("@a|b#1")) },
        { "a download counter that is no number", () => Copy(OtherSave("@2024_1_1_cloudDownTimes#many")) },
        { "no pairs at all", () => Copy("just some words") },
    };

    /// <summary>
    /// Whatever is wrong with the file, the player gets the same alert, and the checks run before
    /// the backup, the re-upload and the replacement of the local save.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedCopies))]
    public void A_damaged_copy_is_reported_and_changes_nothing(string why, Func<byte[]> file)
    {
        var views = Open();
        views.Platform.Store.Put(file(), modifiedAt: Now - 3600);
        var before = GamePrefs.GetFileString();

        GameCloudData.StartDown();

        // Assert.True is used for its message argument, so a failing run names the kind of damage.
        Assert.True(GameCloudData.Damaged == Alert(views), why);
        Assert.Equal(0, views.Platform.Device.QuitCount);
        Assert.Equal(before, GamePrefs.GetFileString());
        // No re-upload: the damaged file stays in the cloud as it was found.
        Assert.Equal(0, views.Platform.Store.Uploads);
        Assert.Null(SaveBackups.Latest());
    }

    [Fact]
    public void An_upload_thirty_seconds_after_a_download_attempt_waits_the_other_thirty()
    {
        var views = Open();
        // The store is empty, so the attempt ends with no copy found, yet it still starts the
        // cool-down that uploads share.
        GameCloudData.StartDown();
        Assert.Equal(GameCloudData.NoCopy, Alert(views));
        Dismiss();

        Wait(views, 30);
        GameCloudData.StartUp();

        Assert.Equal("存档操作太频繁，冷却时间未到，剩余30秒", Alert(views));
        // The tap refused by the cool-down costs no upload.
        Assert.Equal(2, GameCloudData.GetUpTimes());
    }

    [Fact]
    public void A_copy_another_device_replaced_during_the_download_is_left_alone()
    {
        var views = Open();
        views.Platform.Store.Put(Copy(OtherSave()), modifiedAt: Now - 3600);
        // With Hold set, each Release lets one waiting store call answer, which lets the test step
        // in between the fetch and the re-upload.
        views.Platform.Store.Hold = true;
        GameCloudData.StartDown();

        // List and fetch answer; before the re-upload lands, another device writes a new copy.
        views.Platform.Store.Release();
        views.Platform.Store.Release();
        // The extra pair makes these bytes differ from the first copy, so the comparison below can
        // tell which of the two survived.
        var newer = Copy(OtherSave("@money2#1"));
        views.Platform.Store.Put(newer, modifiedAt: Now - 1);
        views.Platform.Store.ReleaseAll();

        Assert.Equal(GameCloudData.ChangedElsewhere, Alert(views));
        Assert.Equal(newer, views.Platform.Store.Archives[0].Data);
        Assert.Equal(0, views.Platform.Device.QuitCount);
        // No backup exists either, so the download stopped before it touched anything local.
        Assert.Null(SaveBackups.Latest());
    }

    [Fact]
    public void When_the_local_save_cannot_be_backed_up_the_download_stops_before_replacing_it()
    {
        var views = Open();
        views.Platform.Store.Put(Copy(OtherSave()), modifiedAt: Now - 3600);
        // Makes the backup fail, the step that must succeed before the local save may be
        // overwritten; without it the restore could not be undone.
        views.Platform.Device.FolderWritesFail = true;
        var before = GamePrefs.GetFileString();

        GameCloudData.StartDown();

        Assert.Equal(GameCloudData.BackupFailed, Alert(views));
        Assert.Equal(0, views.Platform.Device.QuitCount);
        Assert.Equal(before, GamePrefs.GetFileString());
    }

    [Fact]
    public void Without_an_account_the_player_is_asked_to_sign_in_and_a_cancelled_login_sends_nothing()
    {
        var views = Open();
        views.Platform.Store.SignedIn = false;
        views.Platform.Store.CancelLogins = true;

        GameCloudData.StartUp();

        Assert.Contains(views.Platform.Log.Messages, m => m.Condition == GameCloudData.LoginCancelled);
        Assert.Empty(views.Platform.Store.Archives);
        // A cancelled login costs no upload, and it starts no cool-down: the second StartUp below
        // succeeds without any wait.
        Assert.Equal(2, GameCloudData.GetUpTimes());
        Assert.False(GameCloudData.Transfer.IsBusy);

        views.Platform.Store.CancelLogins = false;
        GameCloudData.StartUp();
        Assert.Single(views.Platform.Store.Archives);
    }

    [Fact]
    public void Without_a_pass_phrase_the_cloud_save_is_off()
    {
        var views = Open();
        // The phrase is what the save is enciphered with, so without one both directions stop
        // before reaching the store and no upload is charged.
        views.Platform.Settings.CloudPassPhrase = string.Empty;

        GameCloudData.StartUp();
        Assert.Equal(GameCloudData.Off, Alert(views));
        Dismiss();
        GameCloudData.StartDown();
        Assert.Equal(GameCloudData.Off, Alert(views));

        Assert.Empty(views.Platform.Store.Archives);
        Assert.Equal(2, GameCloudData.GetUpTimes());
    }

    [Fact]
    public void Only_one_cloud_operation_runs_at_a_time()
    {
        var views = Open();
        // Keeps the first upload unanswered, so the two calls that follow meet a transfer in
        // progress.
        views.Platform.Store.Hold = true;
        GameCloudData.StartUp();
        Assert.True(GameCloudData.Transfer.IsBusy);

        GameCloudData.StartUp();
        Assert.Equal(GameCloudData.Busy, Toast(views));
        GameCloudData.StartDown();

        views.Platform.Store.ReleaseAll();
        Assert.Equal(1, views.Platform.Store.Uploads);
        // One upload left, not none: the tap answered with Busy was not charged.
        Assert.Equal(1, GameCloudData.GetUpTimes());
        Assert.False(GameCloudData.Transfer.IsBusy);
    }

    [Fact]
    public void Undoing_a_restore_brings_back_the_save_from_before_the_download()
    {
        var views = Open(clanLev: 9);
        GameModel.Instance.Add_money(1234);
        views.Platform.Store.Put(Copy(OtherSave()), modifiedAt: Now - 3600);
        GameCloudData.StartDown();
        Assert.Equal(1, views.Platform.Device.QuitCount);
        // Read now, because the undo further down makes a backup of its own and Latest will then
        // return that one.
        var mine = SaveBackups.Read(SaveBackups.Latest()!.FileName)!;
        Assert.Contains("money#" + GameModel.Instance.money, mine, StringComparison.Ordinal);

        // The next start runs on the copy; the player regrets it.
        var next = Restarted(views);
        Assert.Equal(777, GamePrefs.GetLong("userId", 0));
        GameCloudData.RestoreBackup();
        Assert.Equal(1, next.Platform.Device.QuitCount);

        // All of it, but for the day's uploads, which stay this device's own.
        Restarted(next);
        // Drops the pairs that mention the upload counter, since a restore keeps the device's own
        // count and those pairs may rightly differ.
        static string PlayerState(string save) => string.Join("@", save.Split('@').Where(p => !p.Contains(GameCloudData.UpTimesKey, StringComparison.Ordinal)));
        Assert.Equal(PlayerState(mine), PlayerState(GamePrefs.GetFileString()));
        // The undo backs up the save it replaces, here the copy with level 12, so it can be undone
        // in turn.
        Assert.Equal(12, SaveBackups.Latest()!.ClanLev);
    }

    // A new process over the same save and data folder.
    private static ViewHost Restarted(ViewHost views)
    {
        var next = ViewHost.Restart(views.Platform);
        // The restarted host has its own clock; without this the day keys and the copy's age would
        // be judged at another moment.
        next.Platform.DeviceClock.UtcNow = views.Platform.DeviceClock.UtcNow;
        foreach (var (name, bytes) in views.Platform.Device.FolderFiles)
        {
            next.Platform.Device.FolderFiles[name] = bytes;
        }

        return next;
    }

    [Fact]
    public void The_last_five_backups_are_kept_newest_last()
    {
        Open();
        for (var i = 1; i <= 7; i++)
        {
            // Integer division gives neighbouring backups the same second: 6 / 2 and 7 / 2 are
            // both 3. Latest must therefore order backups taken within one second correctly as
            // well.
            Assert.True(SaveBackups.Keep("userId#1@clanLev#" + i, 1_700_000_000 + (i / 2)));
        }

        var names = Cloudpeak.Game.PlatformApi.Platform.Device.ListFiles(SaveBackups.Folder);
        Assert.Equal(SaveBackups.Kept, names.Count);
        Assert.Equal(7, SaveBackups.Latest()!.ClanLev);
        Assert.Equal(1_700_000_003, SaveBackups.Latest()!.TakenAt);
        // Each text ends with its level, so these endings stand for the first two backups, the
        // oldest of the seven.
        Assert.DoesNotContain(names, n => SaveBackups.Read(n)!.EndsWith("#1", StringComparison.Ordinal) || SaveBackups.Read(n)!.EndsWith("#2", StringComparison.Ordinal));
    }
}
