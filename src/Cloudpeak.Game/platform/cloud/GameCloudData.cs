using System.Globalization;
using System.Text;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Online;

/// <summary>
/// The cloud save: one enciphered copy of the whole save in the first archive of the player's store
/// account. Uploads are limited per device and day, downloads per copy and day (the counter travels
/// inside the copy), and any two operations of a run are a minute apart. A download re-uploads the
/// copy with its counter raised, keeps the local save in the backups, replaces it and quits.
/// </summary>
public static class GameCloudData
{
    public const string ArchiveName = "clanGameData";
    public const string ArchiveSummary = "云存档";
    public const string UpTimesKey = "cloudUpTimes";
    public const string DownTimesKey = "cloudDownTimes";
    public const string FileName = "dataFile";
    public const int DailyUploads = 2;
    public const int DailyDownloads = 2;
    public const long CoolDownSeconds = 60;

    public const string NoUploadsLeft = "今日上传次数已用完";
    public const string CoolingDown = "存档操作太频繁，冷却时间未到，剩余{0}秒";
    public const string Uploaded = "上传云存档成功";
    public const string NoCopy = "当前账号没有云存档数据";
    public const string CopyTooNew = "下载存档时间未到，剩余{0}秒";
    public const string NoDownloadsLeft = "今日云存档下载超过次数限制";
    public const string Damaged = "云存档数据已损坏，无法读取";
    public const string SdkError = "[{0}]{1}";
    public const string ChangedElsewhere = "云存档刚被其他设备更新，本地存档未改动，请稍后重试";
    public const string BackupFailed = "无法备份本地存档，本地存档未改动";
    public const string FileFailed = "无法写入上传文件，请检查磁盘空间";
    public const string Off = "云存档未开启：本机没有设置云存档密钥";
    public const string Busy = "云存档操作进行中，请稍候";
    public const string LoginCancelled = "用户登录取消或错误";
    public const string NotSignedIn = "未登录账号，云存档操作已取消";
    public const string Restoring = "存档已恢复，游戏即将关闭";

    private static readonly string[] Scopes = { "public_profile" };
    private static readonly RunState<CloudRun> Run = new(() => new CloudRun());

    /// <summary>The cloud-save result handler has been set up in this run.</summary>
    public static bool hasSetCallback => Run.Value.HasSetCallback;

    /// <summary>The cipher's pass phrase: a setting of the build, never logged; empty turns the cloud save off.</summary>
    public static string encryptKey => Platform.Settings.CloudPassPhrase;

    /// <summary>The file handed to the store for upload.</summary>
    public static string filePath => Platform.Device.DataFolder + "/" + FileName;

    /// <summary>The running upload is the re-upload that ends a download.</summary>
    public static bool isUpQuit => Run.Value.IsUpQuit;

    /// <summary>The downloaded save text waiting to replace the local save.</summary>
    public static string isUpQuitDataStr => Run.Value.IsUpQuitDataStr;

    /// <summary>When the last cloud operation of this run started (Unix seconds); 0 at start.</summary>
    public static long cdTime => Run.Value.CdTime;

    public static bool IsEnabled => encryptKey.Length > 0;

    /// <summary>The running operation's step and progress, for the cloud view.</summary>
    public static CloudTransfer Transfer => Run.Value.Transfer;

    /// <summary>The cloud copy as last seen in this run (listed, uploaded or downloaded); null before.</summary>
    public static StoreArchive? Known => Run.Value.Known;

    /// <summary>The day's uploads left on this device.</summary>
    public static int GetUpTimes() => GamePrefs.GetInt(ServerTimerManager.Instance.GetDayStr(UpTimesKey), DailyUploads);

    private static IStorePlatform Store => Platform.Store;

    private static long Now => ServerTimerManager.Instance.Now();

    /// <summary>Begins an upload of the whole save.</summary>
    public static void StartUp()
    {
        SetCallback();
        if (!CanStart())
        {
            return;
        }

        if (GetUpTimes() <= 0)
        {
            AlertView.Show(NoUploadsLeft);
            return;
        }

        Run.Value.IsUpQuit = false;
        TapSDKManager.Instance.InitSdk();
        Transfer.Begin("登录账号");
        OnTapLoginButtonClick(UpData);
    }

    /// <summary>Begins a download that, once checked and re-uploaded, replaces the save and quits.</summary>
    public static void StartDown()
    {
        SetCallback();
        if (!CanStart())
        {
            return;
        }

        TapSDKManager.Instance.InitSdk();
        Transfer.Begin("登录账号");
        OnTapLoginButtonClick(DownData);
    }

    /// <summary>
    /// Signs in (when needed) and lists the cloud copy without starting an operation, so the player
    /// can compare it with the local save before a download; <paramref name="done"/> gets the copy or null.
    /// </summary>
    public static void Inspect(Action<StoreArchive?> done)
    {
        if (!CanStart())
        {
            return;
        }

        TapSDKManager.Instance.InitSdk();
        Transfer.Begin("查询云存档");
        OnTapLoginButtonClick(() => Store.ListArchives(list =>
        {
            if (Failed(list))
            {
                return;
            }

            Run.Value.Known = list.Value.Count > 0 ? list.Value[0] : null;
            Transfer.End();
            done(Run.Value.Known);
        }));
    }

    /// <summary>Reads the cloud copy's details when the player is signed in already; shows no login and no error.</summary>
    public static void Peek()
    {
        if (!IsEnabled || Transfer.IsBusy)
        {
            return;
        }

        TapSDKManager.Instance.InitSdk();
        Store.GetCurrentAccount(current =>
        {
            if (!current.Succeeded || current.Value == null || Transfer.IsBusy)
            {
                return;
            }

            Store.ListArchives(list =>
            {
                if (list.Succeeded && !Transfer.IsBusy)
                {
                    Run.Value.Known = list.Value.Count > 0 ? list.Value[0] : null;
                    Run.Value.KnownVersion++;
                }
            });
        });
    }

    /// <summary>Raised whenever <see cref="Known"/> is read anew.</summary>
    public static int KnownVersion => Run.Value.KnownVersion;

    /// <summary>The upload body: checks, enciphers, writes the upload file and sends it to the first archive.</summary>
    public static void UpData()
    {
        var run = Run.Value;
        string text;
        if (run.IsUpQuit)
        {
            text = run.IsUpQuitDataStr;
        }
        else
        {
            if (IsCoolingDown())
            {
                return;
            }

            // Counted before sending, so a failed upload still uses one of the day's.
            GamePrefs.SetInt(ServerTimerManager.Instance.GetDayStr(UpTimesKey), GetUpTimes() - 1);
            GamePrefs.needSave = true;
            run.CdTime = Now;
            text = GamePrefs.GetFileString();
        }

        Transfer.Step("加密存档", 0.2f);
        var file = Encoding.UTF8.GetBytes(Platform.Crypto.EncryptString(text, encryptKey));
        try
        {
            Platform.Device.WriteFile(FileName, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Platform.Log.LogError("The cloud upload file could not be written: " + e.Message);
            Fail(FileFailed);
            return;
        }

        Transfer.Step(run.IsUpQuit ? "同步云存档" : "查询云存档", run.IsUpQuit ? 0.7f : 0.35f);
        Store.ListArchives(list =>
        {
            if (Failed(list))
            {
                return;
            }

            Transfer.Step(run.IsUpQuit ? "同步云存档" : "上传存档", run.IsUpQuit ? 0.8f : 0.5f);
            var metadata = new StoreArchiveMetadata(ArchiveName, ArchiveSummary, ArchiveSummary, GameModel.Instance.clanLev);
            if (list.Value.Count == 0)
            {
                Store.CreateArchive(metadata, file, OnUploaded);
                return;
            }

            // Only the version this run last saw is replaced: a copy another device wrote meanwhile stays.
            var first = list.Value[0];
            var seen = run.IsUpQuit ? run.DownloadedAt : first.ModifiedAt;
            Store.UpdateArchive(first.Uuid, metadata, file, seen, OnUploaded);
        });
    }

    /// <summary>The download body: checks the limits, fetches, deciphers and verifies the copy, then re-uploads it.</summary>
    public static void DownData()
    {
        if (IsCoolingDown())
        {
            return;
        }

        var run = Run.Value;
        run.CdTime = Now;
        Transfer.Step("查询云存档", 0.15f);
        Store.ListArchives(list =>
        {
            if (Failed(list))
            {
                return;
            }

            if (list.Value.Count == 0)
            {
                run.Known = null;
                Fail(NoCopy);
                return;
            }

            var first = list.Value[0];
            run.Known = first;
            Transfer.Step("下载存档", 0.3f);
            Store.ArchiveData(first.Uuid, first.FileId, data =>
            {
                if (Failed(data))
                {
                    return;
                }

                Transfer.Step("校验存档", 0.55f);
                var text = CloudCopy.Read(data.Value, encryptKey);
                if (text == null)
                {
                    Fail(Damaged);
                    return;
                }

                var now = Now;
                if (now - first.ModifiedAt <= CoolDownSeconds)
                {
                    Fail(Format(CopyTooNew, first.ModifiedAt + CoolDownSeconds - now));
                    return;
                }

                var key = ServerTimerManager.Instance.TodayKey(DownTimesKey);
                if (GamePrefs.GetGameClondTimes(text, key) >= DailyDownloads)
                {
                    Fail(NoDownloadsLeft);
                    return;
                }

                run.IsUpQuitDataStr = GamePrefs.AddGameClondTimes(text, key);
                run.DownloadedAt = first.ModifiedAt;
                run.IsUpQuit = true;
                UpData();
            });
        });
    }

    /// <summary>
    /// Runs <paramref name="action"/> once a store account is signed in, asking the player to sign in
    /// when nobody is. A cancelled or failed login is logged and the action does not run.
    /// </summary>
    public static void OnTapLoginButtonClick(Callback action)
    {
        Store.GetCurrentAccount(current =>
        {
            if (current.Succeeded && current.Value != null)
            {
                action();
                return;
            }

            Store.Login(Scopes, login =>
            {
                if (!login.Succeeded)
                {
                    Platform.Log.Log(LoginCancelled);
                    Transfer.End();
                    AlertTips.Show(NotSignedIn);
                    return;
                }

                action();
            });
        });
    }

    /// <summary>Once per run: every cloud result code goes to the debug log from here on.</summary>
    public static void SetCallback() => Run.Value.HasSetCallback = true;

    /// <summary>Restores the newest backup (the save before the last restore), keeping the current save as a backup first; quits.</summary>
    public static void RestoreBackup()
    {
        var latest = SaveBackups.Latest();
        if (latest == null || Transfer.IsBusy)
        {
            return;
        }

        var text = SaveBackups.Read(latest.FileName);
        if (text == null || GamePrefs.FileStringProblem(text) != null)
        {
            AlertView.Show("备份存档已损坏，无法恢复");
            return;
        }

        if (!SaveBackups.Keep(GamePrefs.GetFileString(), Now))
        {
            AlertView.Show(BackupFailed);
            return;
        }

        Transfer.Begin(Restoring);
        GamePrefs.ReplaceSaveAndQuit(CloudCopy.KeepDeviceUploads(text));
    }

    private static void OnUploaded(StoreResult<StoreArchive> result)
    {
        var run = Run.Value;
        if (!result.Succeeded)
        {
            Fail(result.ErrorCode == StoreResult<StoreArchive>.StaleCode ? ChangedElsewhere : Format(SdkError, result.ErrorCode, result.ErrorMessage), result.ErrorCode);
            return;
        }

        run.Known = result.Value;
        Log(0);
        if (!run.IsUpQuit)
        {
            Transfer.Step("上传完成", 1f);
            Transfer.End();
            AlertView.Show(Uploaded);
            return;
        }

        // The copy went back with its raised counter: keep the save it replaces, then restore and quit.
        Transfer.Step("写入存档", 0.9f);
        if (!SaveBackups.Keep(GamePrefs.GetFileString(), Now))
        {
            Fail(BackupFailed);
            return;
        }

        Transfer.Step(Restoring, 1f);
        if (!GamePrefs.ReplaceSaveAndQuit(CloudCopy.KeepDeviceUploads(run.IsUpQuitDataStr)))
        {
            Fail(Damaged);
        }
    }

    private static bool CanStart()
    {
        if (!IsEnabled)
        {
            AlertView.Show(Off);
            return false;
        }

        if (Transfer.IsBusy)
        {
            AlertTips.Show(Busy);
            return false;
        }

        return true;
    }

    private static bool IsCoolingDown()
    {
        var now = Now;
        var last = Run.Value.CdTime;
        if (now - last > CoolDownSeconds)
        {
            return false;
        }

        Fail(Format(CoolingDown, last + CoolDownSeconds - now));
        return true;
    }

    /// <summary>Ends the operation with an SDK error's alert when <paramref name="result"/> failed.</summary>
    private static bool Failed<T>(StoreResult<T> result)
    {
        if (result.Succeeded)
        {
            return false;
        }

        Fail(result.Cancelled ? NotSignedIn : Format(SdkError, result.ErrorCode, result.ErrorMessage), result.ErrorCode);
        return true;
    }

    private static void Fail(string message, int code = 0)
    {
        if (code != 0)
        {
            Log(code);
        }

        Run.Value.IsUpQuit = false;
        Run.Value.IsUpQuitDataStr = string.Empty;
        Transfer.End();
        AlertView.Show(message);
    }

    // The cloud-save result handler: the code alone, never the copy or the pass phrase.
    private static void Log(int code)
    {
        if (Run.Value.HasSetCallback)
        {
            Platform.Log.Log("云存档回调 code=" + code.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    private sealed class CloudRun
    {
        public bool HasSetCallback;
        public bool IsUpQuit;
        public string IsUpQuitDataStr = string.Empty;
        public long CdTime;
        public long DownloadedAt;
        public StoreArchive? Known;
        public int KnownVersion;
        public readonly CloudTransfer Transfer = new();
    }
}
