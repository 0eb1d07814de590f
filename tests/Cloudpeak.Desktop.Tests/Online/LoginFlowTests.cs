/*
 * Drives the login view through an OnlineRig: frames run until a condition holds, controls are
 * clicked by their scene path, and results are read from the scene and from shared objects such as
 * GameModel and GamePrefs. The usual path is Boot, the arrival of the server time, SignIn on the
 * store's login screen, the age screen and then entry into the game. Tests of a restart dispose
 * one rig and start another on the same folder, which holds the save and the services' database.
 * Answers come over a real loopback connection, so a step that depends on one has to be awaited
 * with RunUntil.
 */
using Cloudpeak.Desktop.Tests.Support;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Online;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Desktop.Tests.Online;

/// <summary>The login view against a real embedded server: time, the platform's login and age screens, entry.</summary>
[Collection(OnlineCollection.Name)]
public sealed class LoginFlowTests
{
    /// <summary>
    /// Zero means that no time has arrived yet.
    /// </summary>
    private static bool HasServerTime => ServerTimerManager.Instance.serverTime != 0;

    private static bool LoginOpen => GUIManager.Instance.IsOpen(LoginView.ViewName);

    /// <summary>
    /// A name not seen before is registered by its first sign-in, with the password given then;
    /// later sign-ins must match it. The method returns right after the click, before the services
    /// have answered, so callers wait for the next screen themselves.
    /// </summary>
    private static void SignIn(OnlineRig rig, string name, string password = "secret-pass")
    {
        rig.RunUntil(() => rig.Shown("StoreLoginDialog/panel/loginBtn"), "the platform's login screen");
        rig.Host.Find<InputField>("StoreLoginDialog/panel/nameInput").Text = name;
        rig.Host.Find<InputField>("StoreLoginDialog/panel/passwordInput").Text = password;
        rig.Host.Click("StoreLoginDialog/panel/loginBtn");
    }

    // The platform's screens cover the login view's lower half but leave its health notice readable.
    private static void AssertClearOfTheNotice(OnlineRig rig, string panelPath)
    {
        var notice = rig.Host.Find<Text>("LoginView/noticeTxt");
        // The box alone says nothing about text that spills out of it, so the text height is
        // checked first: lines times line height must fit, or the comparison with the panel below
        // would prove little.
        Assert.True(notice.Layout.Lines.Count * notice.Layout.LineHeight <= notice.SizeDelta.Y, $"the notice ({notice.Layout.Lines.Count} lines of {notice.Layout.LineHeight}) overflows its box");
        var panel = rig.Host.Root.FindAnywhere(panelPath)!;
        // World Y grows upwards: Y is a lower edge and YMax an upper one. The panel's bottom must
        // therefore lie at or above the notice's top, and touching is allowed.
        Assert.True(panel.WorldBounds.Y >= notice.WorldBounds.YMax, $"{panelPath} reaches down to {panel.WorldBounds.Y}, over the notice's top at {notice.WorldBounds.YMax}");

        // Above, the first screen's clock and divider stay whole: neither the panel nor its title plate reaches them.
        var plate = panel.FindAnywhere("titleBg")!;
        foreach (var above in new[] { "LoginView/FirstScreen/clockTxt", "LoginView/FirstScreen/divider" })
        {
            var node = rig.Host.Root.FindAnywhere(above)!;
            Assert.True(plate.WorldBounds.YMax <= node.WorldBounds.Y, $"{panelPath}'s title plate reaches up to {plate.WorldBounds.YMax}, over {above} at {node.WorldBounds.Y}");
        }

        // The close mark stays inside the panel's corner.
        var close = panel.FindAnywhere("closeBtn")!;
        Assert.True(close.WorldBounds.XMax <= panel.WorldBounds.XMax && close.WorldBounds.YMax <= panel.WorldBounds.YMax, $"{panelPath}'s close mark pokes out past its corner");

        // The notice is read at the default window's 0.6 pixels a unit: at least 14 pixels.
        Assert.True(notice.FontSize * 0.6f >= 14f, $"the health notice is drawn at {notice.FontSize * 0.6f} px");
    }

    [Fact]
    public async Task A_new_player_gets_the_time_signs_in_passes_the_age_check_and_enters_and_next_time_goes_straight_in()
    {
        using var data = new TempFolder();
        // Taken before the rig starts, so it is a lower bound for both the server's stamp and
        // createTime. One second of slack on each side absorbs the rounding to whole seconds.
        var before = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // The block ends by disposing the rig, which flushes the save; only then can the second
        // rig open the same folder as a restarted game would.
        using (var rig = await OnlineRig.StartAsync(data))
        {
            rig.Boot();
            rig.RunUntil(() => HasServerTime, "the server time");
            Assert.InRange(ServerTimerManager.Instance.serverTime, before - 1, DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 1);
            Assert.True(rig.Shown("LoginView/btn"));

            AssertClearOfTheNotice(rig, "StoreLoginDialog/panel");
            SignIn(rig, "青云子");
            rig.RunUntil(() => rig.Shown("StoreComplianceDialog/panel/ranges/age4"), "the age screen");
            Assert.False(rig.Shown("StoreLoginDialog"));
            AssertClearOfTheNotice(rig, "StoreComplianceDialog/panel");
            rig.Host.Click("StoreComplianceDialog/panel/ranges/age4");
            rig.RunUntil(() => !rig.Shown("StoreComplianceDialog"), "the age screen to close");

            // Compliance passed with no action waiting: the player still presses enter.
            Assert.True(LoginOpen);
            rig.Host.Click("LoginView/btn");
            Assert.False(LoginOpen);
            Assert.True(rig.Shown("MainUI/Panel/MainUIMapPanel"), "entering did not land on the sect map");
            Assert.True(StartManager.Instance!.IsMainScreenUp);
            Assert.InRange(GameModel.Instance.createTime, before - 1, DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 1);
            // 1 records a passed age check; the test of the refused child expects 0 under the same
            // key.
            Assert.Equal(1, GamePrefs.GetInt(TapSDKManager.ComplianceKey, 0));
        }

        using (var rig = await OnlineRig.StartAsync(data))
        {
            rig.Boot();
            rig.RunUntil(() => HasServerTime, "the server time after a restart");
            // The account and the passed check survive from the first run, so one press enters and
            // neither store screen has to be answered again.
            rig.Host.Click("LoginView/btn");

            Assert.False(LoginOpen);
            Assert.False(rig.Shown("StoreLoginDialog"));
        }
    }

    [Fact]
    public async Task Enter_pressed_while_the_login_is_still_needed_enters_as_soon_as_the_check_passes()
    {
        using var data = new TempFolder();
        using var rig = await OnlineRig.StartAsync(data);
        rig.Boot();
        rig.RunUntil(() => HasServerTime && rig.Shown("StoreLoginDialog/panel/closeBtn"), "the server time and the login screen");
        rig.Host.Click("StoreLoginDialog/panel/closeBtn");

        // Nobody is signed in at this point, so the press brings the login screen back and is also
        // remembered: once the age check passes, the game is entered without a second press.
        rig.Host.Click("LoginView/btn");
        SignIn(rig, "急性子");
        rig.RunUntil(() => rig.Shown("StoreComplianceDialog/panel/ranges/age4"), "the age screen");
        // Sampled after the sign-in but before the age choice, to show that entry waits for the
        // age check and not just for the account.
        var openBeforeCheck = LoginOpen;
        rig.Host.Click("StoreComplianceDialog/panel/ranges/age4");
        rig.RunUntil(() => !LoginOpen, "the entry into the game");

        Assert.True(openBeforeCheck);
        Assert.NotEqual(0, GameModel.Instance.userId);
        Assert.False(rig.Shown("StoreComplianceDialog"));
    }

    [Fact]
    public async Task Exiting_the_age_screen_logs_out_and_a_child_below_the_rating_stays_on_the_login_view()
    {
        using var data = new TempFolder();
        using var rig = await OnlineRig.StartAsync(data);
        rig.Boot();
        rig.RunUntil(() => HasServerTime, "the server time");

        SignIn(rig, "小童");
        rig.RunUntil(() => rig.Shown("StoreComplianceDialog/panel/exitBtn"), "the age screen");
        rig.Host.Click("StoreComplianceDialog/panel/exitBtn");
        // Two kinds of null matter here: current stays null until the callback has run, while an
        // answer whose Value is null means that nobody is signed in.
        var current = default(Cloudpeak.Game.PlatformApi.StoreResult<Cloudpeak.Game.PlatformApi.StoreAccount?>);
        Game.PlatformApi.Platform.Store.GetCurrentAccount(r => current = r);
        rig.RunUntil(() => current != null, "the current account");
        Assert.Null(current!.Value);
        Assert.True(LoginOpen);

        rig.Host.Click("LoginView/btn");
        SignIn(rig, "小童");
        rig.RunUntil(() => rig.Shown("StoreComplianceDialog/panel/ranges/age1"), "the age screen again");
        // The same account meets the age screen again, so leaving it earlier did not settle its
        // age. This range is refused with a message containing "8岁以上", aged 8 and over.
        rig.Host.Click("StoreComplianceDialog/panel/ranges/age1");
        rig.RunUntil(() => rig.Shown("StoreComplianceDialog/panel/okBtn"), "the refusal");
        var refusal = rig.Host.ReadText("StoreComplianceDialog/panel/messageTxt");
        rig.Host.Click("StoreComplianceDialog/panel/okBtn");

        Assert.Contains("8岁以上", refusal);
        Assert.True(LoginOpen);
        // The default is 0 too, so this holds whether the key was never written or was written as
        // 0.
        Assert.Equal(0, GamePrefs.GetInt(TapSDKManager.ComplianceKey, 0));
    }

    [Fact]
    public async Task A_wrong_password_is_refused_on_the_login_screen_and_closing_it_cancels()
    {
        using var data = new TempFolder();
        using var rig = await OnlineRig.StartAsync(data);
        rig.Boot();
        rig.RunUntil(() => HasServerTime, "the server time");
        // This sign-in creates the account with "right-pass". Exiting the age screen then logs it
        // out, which is why the next press of enter asks for a password again.
        SignIn(rig, "守门人", "right-pass");
        rig.RunUntil(() => rig.Shown("StoreComplianceDialog"), "the age screen");
        rig.Host.Click("StoreComplianceDialog/panel/exitBtn");

        rig.Host.Click("LoginView/btn");
        SignIn(rig, "守门人", "wrong-pass");
        // The expected text says that the account or password is wrong. A refusal leaves the login
        // screen open, so the test has to close it itself.
        rig.RunUntil(() => rig.Host.ReadText("StoreLoginDialog/panel/errorTxt") == "账号或密码错误", "the refusal");
        rig.Host.Click("StoreLoginDialog/panel/closeBtn");

        Assert.False(rig.Shown("StoreLoginDialog"));
        // Closing the screen reaches the game as an outcome, logged as "login cancelled or
        // failed", instead of leaving the request pending.
        Assert.Contains(rig.LogLines, line => line.Contains("用户登录取消或错误", StringComparison.Ordinal));
        Assert.True(LoginOpen);
    }

    [Fact]
    public async Task A_sign_in_the_full_disk_refuses_tells_the_player_and_logs_why_on_both_sides()
    {
        using var data = new TempFolder();
        var servicesErrors = new List<string>();
        // The services may report from a thread other than the test's, so the list is locked here
        // and again where it is read.
        var options = new Cloudpeak.Services.ServicesOptions { ErrorLog = line => { lock (servicesErrors) { servicesErrors.Add(line); } } };
        using var rig = await OnlineRig.StartAsync(data, options);
        rig.Boot();
        rig.RunUntil(() => rig.Shown("StoreLoginDialog/panel/guestBtn"), "the login screen");
        // The disk is filled only once the login screen is up, so that startup can still write and
        // the guest sign-in is what meets the full disk.
        Cloudpeak.Services.Tests.FullDisk.Fill(options);

        rig.Host.Click("StoreLoginDialog/panel/guestBtn");
        rig.RunUntil(() => rig.Host.ReadText("StoreLoginDialog/panel/errorTxt") == "磁盘空间已满，请清理后再试", "the refusal");

        Assert.Contains(rig.LogLines, line => line.Contains("HTTP 503 storage_full", StringComparison.Ordinal));
        lock (servicesErrors)
        {
            Assert.Contains("the disk is full", Assert.Single(servicesErrors));
        }

        // A refused sign-in must leave no guest key behind, since no account was stored to go with
        // it.
        Assert.False(File.Exists(data.Combine("store-guest.key")));
        // This comes before the rig is disposed at the end of the method, so shutdown finds a disk
        // that takes writes again.
        Cloudpeak.Services.Tests.FullDisk.MakeRoom(options);
    }

    [Fact]
    public async Task A_guest_comes_back_as_the_same_account()
    {
        using var data = new TempFolder();
        string firstUnion;
        using (var rig = await OnlineRig.StartAsync(data))
        {
            rig.Boot();
            rig.RunUntil(() => rig.Shown("StoreLoginDialog/panel/guestBtn"), "the login screen");
            rig.Host.Click("StoreLoginDialog/panel/guestBtn");
            rig.RunUntil(() => rig.Shown("StoreComplianceDialog"), "the age screen");
            firstUnion = CurrentUnion(rig);
        }

        // A guest types no name, so the shared folder, with store-guest.key and the services'
        // database, is all that links this run to the first.
        using (var rig = await OnlineRig.StartAsync(data))
        {
            rig.Boot();
            rig.RunUntil(() => rig.Shown("StoreLoginDialog/panel/guestBtn"), "the login screen");
            rig.Host.Click("StoreLoginDialog/panel/guestBtn");
            rig.RunUntil(() => rig.Shown("StoreComplianceDialog"), "the age screen");
            Assert.Equal(firstUnion, CurrentUnion(rig));
        }

        // GetUnixFileMode is not supported on Windows. Elsewhere the key must be readable and
        // writable by its owner alone, which is mode 600.
        if (!OperatingSystem.IsWindows())
        {
            var mode = File.GetUnixFileMode(data.Combine("store-guest.key"));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, mode);
        }
    }

    [Fact]
    public async Task Without_the_public_service_the_signed_game_time_server_answers_after_five_seconds()
    {
        using var data = new TempFolder();
        // The loopback address is expected to refuse connections, which leaves the rig's own
        // services as the only source of time.
        using var rig = await OnlineRig.StartAsync(data, new Dictionary<string, string> { ["publicTimeUrl"] = "http://127.0.0.1:9" });
        rig.Boot();

        rig.RunUntil(() => rig.Host.Scene.Time > 4.5, "four and a half seconds");
        // Sampled a little after 4.5 scene seconds, to prove that the second server was not used
        // ahead of its five-second wait.
        var early = HasServerTime;
        rig.RunUntil(() => HasServerTime, "the game time server's stamp");

        Assert.False(early);
        // Measured in scene time, not wall time: the wait itself takes 5 seconds, and up to 2 more
        // are allowed for the answer.
        Assert.InRange(rig.Host.Scene.Time, 5.0, 7.0);
    }

    [Fact]
    public async Task A_game_built_with_another_signing_suffix_gets_no_time_and_no_alert_while_the_network_is_up()
    {
        using var data = new TempFolder();
        // The override changes only the game's settings file. The services keep OnlineRig.Suffix,
        // so what the game signs with "otherSuffix1" does not match on their side.
        using var rig = await OnlineRig.StartAsync(
            data,
            new Dictionary<string, string> { ["publicTimeUrl"] = "http://127.0.0.1:9", ["signSuffix"] = "otherSuffix1" });
        rig.Boot();

        rig.RunUntil(() => rig.Host.Scene.Time > 10.5, "the enter button's ten seconds");

        Assert.False(HasServerTime);
        Assert.True(rig.Shown("LoginView/btn"));
        // RigDevice reports a reachable network unless told otherwise, and in that case a missing
        // time must not raise an alert.
        Assert.False(GUIManager.Instance.IsOpen("AlertView"));
    }

    /// <summary>
    /// Call it only while an account is signed in: without one, Value is null and the last line
    /// throws. The store answers through a callback, so frames must run before the result can be
    /// read.
    /// </summary>
    private static string CurrentUnion(OnlineRig rig)
    {
        Cloudpeak.Game.PlatformApi.StoreResult<Cloudpeak.Game.PlatformApi.StoreAccount?>? current = null;
        Game.PlatformApi.Platform.Store.GetCurrentAccount(r => current = r);
        rig.RunUntil(() => current != null, "the current account");
        return current!.Value!.UnionId;
    }
}
