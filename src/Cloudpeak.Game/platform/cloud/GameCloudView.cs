/*
 * Builds the cloud save screen and keeps it in step with the state held by GameCloudData,
 * SaveBackups and GameModel. Build creates the nodes and hands them to the behaviour, Awake wires
 * the buttons, and ShowSelf asks for the cloud copy's details and draws what is known so far.
 * After that OnUpdate compares two version counters with the ones last drawn and redraws on a
 * difference, so GameCloudData needs no reference to the view. The buttons only start operations
 * there; a download or a restore goes through a confirming alert first.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Online;

/// <summary>
/// The cloud save screen: the cloud copy beside the local save, upload and download with a progress
/// bar while one runs, and undoing the last restore from the backups.
/// </summary>
public sealed class GameCloudView : BaseView
{
    public const string ViewName = SettingView.CloudViewName;
    /// <summary>
    /// Compared with the player's clanLev: 8 is refused, 9 may upload.
    /// </summary>
    public const long UploadLevel = 9;
    public const string LevelTooLow = "上传存档功能需要宗门达到<color=#00FF00>{0}</color>开启";
    public const string DownloadQuestion = "下载存档成功将会覆盖本地数据并自动退出应用，确认下载覆盖吗？";
    public const string RestoreCaption = "恢复下载前的存档";

    private static readonly Vector2 ButtonSize = new(250f, 84f);

    /// <summary>
    /// The two versions and the percent last drawn. The real values start at 0 and are not
    /// negative, so -1 differs from them and forces the first draw.
    /// </summary>
    private int shownTransfer = -1;
    private int shownKnown = -1;
    private int shownPercent = -1;

    public required Image Bg { get; init; }

    public required Text CloudTxt { get; init; }

    public required Text LocalTxt { get; init; }

    public required Node TransferNode { get; init; }

    public required Image Bar { get; init; }

    public required Text StageTxt { get; init; }

    public required Text HintTxt { get; init; }

    public required Button UpBtn { get; init; }

    public required Button DownBtn { get; init; }

    public required Button RestoreBtn { get; init; }

    public required Button CloseBtn { get; init; }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root);
        var bg = ViewKit.Panel(root, "bg", new Vector2(640f, 760f));
        bg.ChildLayout = new VerticalLayout { Padding = new Padding(40f, 80f, 40f, 44f), Spacing = 22f, Alignment = TextAnchor.UpperCenter, Fit = Fit.Height };
        ViewKit.Title(bg, "云存档");
        var close = ViewKit.CloseButton(bg);

        var cloud = ViewKit.Label(bg, "cloudTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(560f, 96f), TextAnchor.MiddleLeft);
        cloud.LineSpacing = 1.15f;
        cloud.MinFontSize = 20f;
        var local = ViewKit.Label(bg, "localTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(560f, 96f), TextAnchor.MiddleLeft, ViewKit.Mist);
        local.LineSpacing = 1.15f;
        local.MinFontSize = 20f;

        // The bar and the hint share one slot: the hint while nothing runs, the step over its bar while a transfer does.
        var slot = bg.AddChild(new Node("progress"));
        slot.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560f, 72f));
        var transfer = slot.AddChild(new Node("transfer"));
        transfer.Stretch();
        var stage = transfer.AddChild(new Text("stageTxt") { FontSize = 24f, Color = ViewKit.Jade, Alignment = TextAnchor.MiddleCenter, Wrap = false, MinFontSize = 18f });
        stage.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(560f, 36f));
        var track = transfer.AddChild(new Image("barBg") { Color = ViewKit.Ink.WithAlpha(0.85f), RaycastTarget = false });
        track.Place(new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(560f, 24f));
        // Starts empty; OnUpdate moves only FillAmount, while the image itself stays stretched
        // over the track.
        var bar = track.AddChild(new Image("bar") { Color = ViewKit.Jade, Type = ImageType.Filled, FillAmount = 0f, RaycastTarget = false });
        bar.Stretch();
        // The text repeats DailyUploads and DailyDownloads (2 each) and CoolDownSeconds (60) of
        // GameCloudData as plain words, so a change to those constants has to be made here as
        // well.
        var hint = ViewKit.Label(slot, "hintTxt", "每日可上传2次，同一云存档每日可下载2次\n两次云存档操作需间隔1分钟", 22f, Vector2.Zero, new Vector2(560f, 72f), color: ViewKit.Mist);
        hint.Stretch();
        hint.MinFontSize = 16f;
        hint.LineSpacing = 1.15f;

        var row = bg.AddChild(new Node("btns"));
        row.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560f, ButtonSize.Y));
        row.ChildLayout = new HorizontalLayout { Spacing = 40f, Alignment = TextAnchor.MiddleCenter };
        var up = ViewKit.JadeButton(row, "upBtn", "上传存档", Vector2.Zero, ButtonSize);
        var down = ViewKit.LacquerButton(row, "downBtn", "下载存档", Vector2.Zero, ButtonSize);
        var restore = ViewKit.LacquerButton(bg, "restoreBtn", RestoreCaption, Vector2.Zero, new Vector2(540f, 96f));
        var restoreCaption = ViewKit.Caption(restore);
        restoreCaption.FontSize = ViewKit.SmallSize;
        restoreCaption.MinFontSize = 18f;
        restoreCaption.LineSpacing = 1.1f;

        // The controls are required init properties, so one left out here stops the build instead
        // of being null in Awake.
        root.AddBehaviour(new GameCloudView
        {
            Bg = bg,
            CloudTxt = cloud,
            LocalTxt = local,
            TransferNode = transfer,
            Bar = bar,
            StageTxt = stage,
            HintTxt = hint,
            UpBtn = up,
            DownBtn = down,
            RestoreBtn = restore,
            CloseBtn = close,
        });
        return root;
    }

    [Preview(ViewName)]
    internal static void Preview() => GUIManager.Instance.OpenView(ViewName);

    /// <summary>The screen in the middle of an upload, as the player sees it while the copy is sent.</summary>
    [Preview(ViewName + ".transfer")]
    internal static void PreviewTransfer()
    {
        // Begin has to come before Step: Step sets the stage and progress but not IsBusy, and
        // ShowTransfer shows the bar only while busy. No End follows, so the bar climbs to 50% and
        // stays there with the buttons disabled.
        GUIManager.Instance.OpenView(ViewName);
        GameCloudData.Transfer.Begin("登录账号");
        GameCloudData.Transfer.Step("上传存档", 0.5f);
    }

    protected override void Awake()
    {
        CloseBtn.OnClick.AddListener(CloseHandler);
        UpBtn.OnClick.AddListener(OnUp);
        DownBtn.OnClick.AddListener(OnDown);
        RestoreBtn.OnClick.AddListener(OnRestore);
    }

    public override void ShowSelf()
    {
        ViewKit.PopIn(Bg);
        // The draw below does not depend on the answer: when the list is read, Peek raises
        // KnownVersion and OnUpdate redraws.
        GameCloudData.Peek();
        Refresh();
        ShowBackup();
    }

    public override void UpdateData()
    {
        ShowCloud();
        ShowLocal();
        ShowTransfer();
    }

    protected override void OnUpdate(float deltaTime)
    {
        var transfer = GameCloudData.Transfer;
        // Version moves with each Begin, Step and End, KnownVersion only when Peek has read the
        // list. Uploads, downloads and Inspect also change Known without raising KnownVersion, but
        // a Step or End follows, so the first test catches those.
        if (transfer.Version != shownTransfer || GameCloudData.KnownVersion != shownKnown)
        {
            Refresh();
            ShowBackup();
        }

        if (!transfer.IsBusy)
        {
            return;
        }

        // The bar runs up to the step reached, not jumping, and its caption changes only with the percent.
        Bar.FillAmount = MathF.Min(transfer.Progress, Bar.FillAmount + (deltaTime * 1.5f));
        // The fill grows by at most 1.5 a second, so going from 0.2 to 0.5 takes about 0.2
        // seconds. Rounding to a whole percent (0.496 gives 50) keeps the caption from being
        // rebuilt each frame.
        var percent = (int)MathF.Round(Bar.FillAmount * 100f);
        if (percent != shownPercent)
        {
            shownPercent = percent;
            StageTxt.Content = string.Create(CultureInfo.InvariantCulture, $"{transfer.Stage}…… {percent}%");
        }
    }

    private void OnUp()
    {
        // StartUp does not test the level itself, so this check is what holds the button to the
        // limit. The tip names the level from its config row, or shows the bare number when there
        // is none.
        if (GameModel.Instance.clanLev < UploadLevel)
        {
            AlertTips.Show(string.Format(CultureInfo.InvariantCulture, LevelTooLow, data_clanLev.Instance.GetCfg(UploadLevel)?.name ?? UploadLevel.ToString(CultureInfo.InvariantCulture)));
            return;
        }

        GameCloudData.StartUp();
    }

    // The player sees what the copy holds against the local save before agreeing to replace it.
    private static void OnDown() => GameCloudData.Inspect(copy =>
    {
        // Null means the account's list was empty. A failed login or listing shows its own message
        // inside Inspect and does not get here.
        if (copy == null)
        {
            AlertView.Show(GameCloudData.NoCopy);
            return;
        }

        // Inspect has already ended its transfer, so StartDown does not find it busy. It also
        // leaves cdTime alone, so looking at the copy does not start the cooldown that DownData
        // checks.
        AlertView.Show(Compare(copy) + "\n" + DownloadQuestion, GameCloudData.StartDown);
    });

    private static void OnRestore()
    {
        // Read again rather than kept from ShowBackup, so the question describes the backup that
        // is newest now. RestoreBackup makes its own call to Latest when it runs.
        var latest = SaveBackups.Latest();
        if (latest == null)
        {
            return;
        }

        AlertView.Show(
            string.Format(CultureInfo.InvariantCulture, "将恢复为{0}下载前的存档（{1}），当前存档会先备份。恢复后将自动退出应用，确认恢复吗？", Time(latest.TakenAt), LevelName(latest.ClanLev)),
            GameCloudData.RestoreBackup);
    }

    /// <summary>"云端：…\n本地：…" for the download question; a copy behind the local save is marked.</summary>
    public static string Compare(StoreArchive copy)
    {
        var local = GameModel.Instance.clanLev;
        // Playtime carries the sect level: UpData fills the metadata from clanLev. A copy at 12
        // against a local 15 gets the warning line; equal levels do not.
        var behind = copy.Metadata.Playtime < local ? "\n<color=#EE7455>云端存档的宗门等级低于本地</color>" : string.Empty;
        return string.Format(CultureInfo.InvariantCulture, "云端：{0}，{1}上传\n本地：{2}{3}", LevelName(copy.Metadata.Playtime), Time(copy.ModifiedAt), LevelName(local), behind);
    }

    private void ShowCloud()
    {
        shownKnown = GameCloudData.KnownVersion;
        var copy = GameCloudData.Known;
        // The switched-off message comes before any copy. Known is null both before the first
        // listing and after an empty one, so both show the same line.
        CloudTxt.Content = !GameCloudData.IsEnabled ? GameCloudData.Off
            : copy == null ? "云端存档：登录后点击下载可查看"
            : string.Format(CultureInfo.InvariantCulture, "云端存档：{0}\n存档版本：{1}", LevelName(copy.Metadata.Playtime), Time(copy.ModifiedAt));
    }

    /// <summary>
    /// GetUpTimes falls back to DailyUploads when the day has no saved count, so a new day reads
    /// 2/2 and one upload later 1/2. A negative count is shown as 0.
    /// </summary>
    private void ShowLocal() =>
        LocalTxt.Content = string.Format(
            CultureInfo.InvariantCulture,
            "本地存档：{0}\n今日剩余上传次数：{1}/{2}",
            LevelName(GameModel.Instance.clanLev),
            Math.Max(0, GameCloudData.GetUpTimes()),
            GameCloudData.DailyUploads);

    private void ShowTransfer()
    {
        var transfer = GameCloudData.Transfer;
        // Stored with the draw, so OnUpdate stays quiet until the next change of the transfer.
        shownTransfer = transfer.Version;
        TransferNode.SetActive(transfer.IsBusy);
        HintTxt.SetActive(!transfer.IsBusy);
        UpBtn.Interactable = !transfer.IsBusy;
        DownBtn.Interactable = !transfer.IsBusy;
        RestoreBtn.Interactable = !transfer.IsBusy;
        if (!transfer.IsBusy)
        {
            // The next transfer then fills from empty, and its first caption is written even at
            // 0%, because 0 differs from -1.
            Bar.FillAmount = 0f;
            shownPercent = -1;
        }
    }

    // The backups are files: read when the view opens and when a transfer starts or ends, not with every change of the sect.
    private void ShowBackup()
    {
        var latest = SaveBackups.Latest();
        RestoreBtn.SetActive(latest != null);
        if (latest != null)
        {
            ViewKit.Caption(RestoreBtn).Content = string.Format(CultureInfo.InvariantCulture, "{0}\n（{1}，{2}）", RestoreCaption, Time(latest.TakenAt), LevelName(latest.ClanLev));
        }
    }

    /// <summary>
    /// A level without a config row still gets a readable text: the number alone, in place of the
    /// name with the number in brackets.
    /// </summary>
    private static string LevelName(long lev) =>
        data_clanLev.Instance.GetCfg(lev) is { } cfg
            ? string.Format(CultureInfo.InvariantCulture, "{0}（{1}级）", cfg.name, lev)
            : string.Format(CultureInfo.InvariantCulture, "{0}级", lev);

    /// <summary>
    /// Takes Unix seconds, not milliseconds, and shows them in the device's zone: 0 on a device at
    /// UTC+8 gives 1970-01-01 08:00.
    /// </summary>
    private static string Time(long unixSeconds) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(unixSeconds), Platform.DeviceClock.LocalZone).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
}
