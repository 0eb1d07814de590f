/*
 * Checks how the login screen gets a trusted start time and lets the player in. Opening it asks a
 * public time service and starts the store login; the game's own time server is the second source,
 * asked at once after an unusable answer or after five seconds without one. The first valid stamp
 * sets ServerTimerManager, and entry needs both that stamp and a passed compliance check, which is
 * then saved so that later starts can skip the store login. The fakes hold requests and callbacks
 * until a test answers them, so each test decides the order of events.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Cloudpeak.Game.Online;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Online;

public sealed class LoginViewTests
{
    private const string PublicPath = "/gw/mtop.common.getTimestamp/";
    private const string GamePath = "/quillGame/api/getTime";

    /// <summary>
    /// Opening the view already sends the public time request and starts the store login, so both
    /// are pending when this returns.
    /// </summary>
    private static (ViewHost Views, LoginView Login) Open()
    {
        var views = ViewHost.Fresh();
        var login = GUIManager.Instance.OpenView<LoginView>(LoginView.ViewName)!;
        return (views, login);
    }

    private static bool ButtonShown(ViewHost views) => views.Find<Cloudpeak.Engine.SceneGraph.Node>("LoginView/btn").ActiveInHierarchy;

    [Fact]
    public void Opening_asks_the_public_service_hides_both_buttons_and_starts_the_store_login()
    {
        var (views, _) = Open();

        Assert.Equal("http://public.test" + PublicPath, views.Platform.Http.Next(PublicPath).Url);
        Assert.False(ButtonShown(views));
        Assert.False(views.Find<Cloudpeak.Engine.SceneGraph.Node>("LoginView/cleanBtn").ActiveInHierarchy);
        Assert.Single(views.Platform.Store.Logins);
        // The options are compared as a whole record, so a change to either flag fails here.
        Assert.Equal(new Cloudpeak.Game.PlatformApi.StoreComplianceOptions(false, true), views.Platform.Store.Options);
    }

    /// <summary>
    /// The stamp is divided by 1000 and cut, not rounded: 1709604000999 still gives 1709604000.
    /// </summary>
    [Theory]
    [InlineData("1709604000999", 1709604000)]
    [InlineData("1709604000000", 1709604000)]
    [InlineData("1709604000001", 1709604000)]
    public void A_public_stamp_in_milliseconds_becomes_seconds_with_the_milliseconds_dropped(string t, long seconds)
    {
        var (views, _) = Open();

        views.Platform.Http.Next(PublicPath).Answer("{\"api\":\"mtop.common.getTimestamp\",\"data\":{\"t\":\"" + t + "\"}}");

        Assert.Equal(seconds, ServerTimerManager.Instance.serverTime);
        Assert.True(ButtonShown(views));
    }

    /// <summary>
    /// The flag tells whether an error is logged: yes when the body is not JSON or holds no stamp,
    /// no when a stamp is there but is not a usable number. 999 is refused because it comes to 0
    /// whole seconds.
    /// </summary>
    [Theory]
    [InlineData("<html>busy</html>", true)]
    [InlineData("""{"data":{}}""", true)]
    [InlineData("""{"ret":["FAIL"]}""", true)]
    [InlineData("""{"data":{"t":"soon"}}""", false)]
    [InlineData("""{"data":{"t":"-1709604000000"}}""", false)]
    [InlineData("""{"data":{"t":""}}""", false)]
    [InlineData("""{"data":{"t":"999"}}""", false)]
    public void An_unusable_public_answer_turns_to_the_game_time_server_at_once(string body, bool logged)
    {
        var (views, _) = Open();

        views.Platform.Http.Next(PublicPath).Answer(body);

        Assert.Equal(0, ServerTimerManager.Instance.serverTime);
        // No time has been run, so this request comes from the bad answer itself and not from the
        // five second fallback.
        Assert.Equal(1, views.Platform.Http.Count(GamePath));
        Assert.Equal(logged, views.Platform.Log.Errors.Any());
    }

    [Fact]
    public void A_failed_public_request_waits_for_the_five_second_fallback()
    {
        var (views, _) = Open();

        views.Platform.Http.Next(PublicPath).Fail();
        // Stops just short of five seconds, and the next step goes just past it, which pins the
        // moment of the fallback. Unlike an unusable answer, a failed request does not bring it
        // forward.
        views.RunFor(4.9f);
        var before = views.Platform.Http.Count(GamePath);
        views.RunFor(0.2f);

        Assert.Equal(0, before);
        Assert.Equal(1, views.Platform.Http.Count(GamePath));
    }

    [Fact]
    public void The_game_request_is_signed_with_the_suffix_and_sent_as_utf8_json()
    {
        var (views, login) = Open();
        // Fixes the random number so the signed text is known: 0.4242425 must become 424242.
        views.Platform.Random.Script(0.4242425);

        login.RequestGameTime();

        var request = views.Platform.Http.Next(GamePath);
        Assert.Equal("http://game.test" + GamePath, request.Url);
        Assert.Equal("application/json;charset=utf-8", request.Headers["Content-Type"]);
        using var body = JsonDocument.Parse(request.Body!);
        // Despite its name, the time field carries the random digits, not a clock reading.
        var time = body.RootElement.GetProperty("time").GetString()!;
        Assert.Equal("424242", time);
        // The signature is the MD5 of the digits followed by the suffix, in upper-case hex. It is
        // worked out here separately from the view's own hash method, so an error there cannot
        // hide.
        var expected = Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(time + "abcdefghijkl")));
        Assert.Equal(expected, body.RootElement.GetProperty("sign").GetString());
    }

    /// <summary>
    /// The stamp may be a number or a string, but the code must be there and equal 0000. Zero,
    /// negative, unreadable and missing stamps, and those under one second, leave the clock at 0.
    /// </summary>
    [Theory]
    [InlineData("""{"code":"0000","timeStamp":1709604000999}""", 1709604000)]
    [InlineData("""{"code":"0000","timeStamp":"1709604000999"}""", 1709604000)]
    [InlineData("""{"code":"0000","timeStamp":0}""", 0)]
    [InlineData("""{"code":"0000","timeStamp":-5000}""", 0)]
    [InlineData("""{"code":"0000","timeStamp":999}""", 0)]
    [InlineData("""{"code":"0000","timeStamp":"later"}""", 0)]
    [InlineData("""{"code":"0000"}""", 0)]
    [InlineData("""{"code":"1002","timeStamp":1709604000999}""", 0)]
    [InlineData("""{"timeStamp":1709604000999}""", 0)]
    public void Only_code_0000_with_a_positive_stamp_sets_the_clock(string body, long seconds)
    {
        var (views, login) = Open();

        login.RequestGameTime();
        views.Platform.Http.Next(GamePath).Answer(body);

        Assert.Equal(seconds, ServerTimerManager.Instance.serverTime);
        // The enter button follows the clock: it appears only in the cases where a stamp was
        // accepted.
        Assert.Equal(seconds != 0, ButtonShown(views));
        // A refused answer that can be read stays silent, unlike one that cannot be read, which is
        // logged.
        Assert.Empty(views.Platform.Log.Errors);
        Assert.False(GUIManager.Instance.IsOpen("AlertView"));
    }

    /// <summary>
    /// The error is logged in both cases, but the player is alerted only when the device itself has
    /// no network.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void An_unreadable_game_answer_is_logged_and_alerts_only_without_any_network(bool networkReachable, bool alerted)
    {
        var (views, login) = Open();
        views.Platform.Device.IsNetworkReachable = networkReachable;

        login.RequestGameTime();
        views.Platform.Http.Next(GamePath).Fail();

        Assert.NotEmpty(views.Platform.Log.Errors);
        Assert.Equal(alerted, GUIManager.Instance.IsOpen("AlertView"));
        if (alerted)
        {
            Assert.Equal(LoginView.NoNetworkAlert, views.ReadText("AlertView/bg/msgTxt"));
        }
    }

    [Fact]
    public void The_first_stamp_wins_and_a_late_one_from_the_other_source_is_ignored()
    {
        var (views, login) = Open();
        // Puts a second request in flight next to the public one, so that both sources can answer.
        login.RequestGameTime();

        views.Platform.Http.Next(PublicPath).Answer("""{"data":{"t":"1709604000000"}}""");
        // This stamp is valid and later than the first, so only the rule that the first one wins
        // keeps it out.
        views.Platform.Http.Next(GamePath).Answer("""{"code":"0000","timeStamp":1800000000000}""");

        Assert.Equal(1709604000, ServerTimerManager.Instance.serverTime);
    }

    [Fact]
    public void Without_any_answer_the_enter_button_appears_after_ten_seconds_and_the_delete_button_never()
    {
        var (views, _) = Open();
        views.Platform.Http.Next(PublicPath).Fail();

        // The fallback to the game server falls within this span and stays unanswered too, so the
        // button can only come from the ten second limit.
        views.RunFor(9.9f);
        var before = ButtonShown(views);
        views.RunFor(0.2f);

        Assert.False(before);
        Assert.True(ButtonShown(views));
        Assert.False(views.Find<Cloudpeak.Engine.SceneGraph.Node>("LoginView/cleanBtn").ActiveInHierarchy);
    }

    [Fact]
    public void Enter_pressed_before_any_stamp_enters_by_itself_once_the_first_one_arrives_and_the_check_passes()
    {
        var (views, _) = Open();
        views.Platform.Http.Next(PublicPath).Fail();
        // Runs past ten seconds so the enter button is there to press although no stamp has come.
        views.RunFor(10.1f);

        views.Click("LoginView/btn");
        var entered = GUIManager.Instance.IsOpen(LoginView.ViewName) == false;
        views.Platform.Http.Next(PublicPath).Answer("""{"data":{"t":"1709604000500"}}""");
        // The entry remembered from the click needs the stamp and this passed check, and no second
        // click follows.
        views.Platform.Store.PassLoginWith(TapSDKManager.CompliancePassed);

        Assert.False(entered);
        Assert.False(GUIManager.Instance.IsOpen(LoginView.ViewName));
        // The creation time is the stamp in whole seconds, with the 500 milliseconds dropped.
        Assert.Equal(1709604000, GameModel.Instance.createTime);
        Assert.Equal("1", views.Platform.Prefs.GetString(TapSDKManager.ComplianceKey, "0"));
        Assert.Equal(new[] { FakeStore.Player.UnionId }, views.Platform.Store.ComplianceChecks);
    }

    [Fact]
    public void A_first_entry_is_on_disk_after_one_frame_so_a_crash_keeps_the_player_id()
    {
        var (views, _) = Open();
        views.Platform.Http.Next(PublicPath).Answer("""{"data":{"t":"1709604000000"}}""");
        views.Click("LoginView/btn");
        views.Platform.Store.PassLoginWith(TapSDKManager.CompliancePassed);
        Assert.False(GUIManager.Instance.IsOpen(LoginView.ViewName));

        // One frame is all the game gets to flush the saved values before the crash that this test
        // imagines.
        views.RunFrames(1);

        // What a start after a kill finds: only what was flushed.
        var committed = views.Platform.Prefs.Committed;
        // Saved values are compared as text, so the id is written with the invariant culture to
        // keep the machine's locale out of it.
        Assert.Equal(GameModel.Instance.userId.ToString(System.Globalization.CultureInfo.InvariantCulture), committed.GetValueOrDefault("userId"));
        Assert.Equal("1709604000", committed.GetValueOrDefault("createTime"));
        Assert.Equal("1", committed.GetValueOrDefault(TapSDKManager.ComplianceKey));
    }

    [Fact]
    public void With_the_compliance_flag_saved_enter_goes_straight_in_without_the_store_login()
    {
        var views = ViewHost.Fresh();
        // The flag has to be saved before the view opens, because opening is what starts the store
        // login.
        views.Platform.Prefs.SetString(TapSDKManager.ComplianceKey, "1");
        GUIManager.Instance.OpenView(LoginView.ViewName);

        views.Platform.Http.Next(PublicPath).Answer("""{"data":{"t":"1709604000000"}}""");
        views.Click("LoginView/btn");

        Assert.Empty(views.Platform.Store.Logins);
        Assert.False(GUIManager.Instance.IsOpen(LoginView.ViewName));
        Assert.NotEqual(0, GameModel.Instance.userId);
    }

    /// <summary>
    /// The number is the count of logouts expected. Exit, account switch and cancel end the store
    /// session; the play time limit, the age limit and an unknown code leave it alone.
    /// </summary>
    [Theory]
    [InlineData(TapSDKManager.ComplianceExited, 1)]
    [InlineData(TapSDKManager.ComplianceSwitchAccount, 1)]
    [InlineData(TapSDKManager.ComplianceCancelled, 1)]
    [InlineData(TapSDKManager.CompliancePlayTimeLimit, 0)]
    [InlineData(TapSDKManager.ComplianceAgeLimit, 0)]
    [InlineData(4242, 0)]
    public void A_refused_check_keeps_the_player_on_the_login_view(int code, int logouts)
    {
        var (views, _) = Open();
        views.Platform.Http.Next(PublicPath).Answer("""{"data":{"t":"1709604000000"}}""");
        views.Click("LoginView/btn");

        views.Platform.Store.PassLoginWith(code);

        Assert.True(GUIManager.Instance.IsOpen(LoginView.ViewName));
        Assert.Equal(logouts, views.Platform.Store.LogoutCount);
        // The default is "0" as well, so this proves that the flag was not set to passed, whether
        // or not anything was written.
        Assert.Equal("0", views.Platform.Prefs.GetString(TapSDKManager.ComplianceKey, "0"));
        // Only the unknown code reaches the catch-all branch that writes this log line.
        Assert.Equal(code == 4242, views.Platform.Log.Messages.Any(m => m.Condition == "其他可选回调"));
    }

    [Fact]
    public void A_cancelled_login_is_logged_and_a_missing_account_logs_out()
    {
        var (views, _) = Open();

        views.Platform.Store.Logins[^1](Cloudpeak.Game.PlatformApi.StoreResult<Cloudpeak.Game.PlatformApi.StoreAccount>.Cancel());
        // Kept from before the second login callback, to show that a cancelled login does not go
        // on to ask for the account.
        var afterCancel = views.Platform.Store.AccountRequests.Count;
        views.Platform.Http.Next(PublicPath).Answer("""{"data":{"t":"1709604000000"}}""");
        views.Click("LoginView/btn");
        views.Platform.Store.Logins[^1](Cloudpeak.Game.PlatformApi.StoreResult<Cloudpeak.Game.PlatformApi.StoreAccount>.Ok(FakeStore.Player));
        // The login itself succeeds and only the account lookup fails, which must log the message,
        // log out and stop before the compliance check.
        views.Platform.Store.AccountRequests[^1](Cloudpeak.Game.PlatformApi.StoreResult<Cloudpeak.Game.PlatformApi.StoreAccount?>.Error(500, "boom"));

        Assert.Equal(0, afterCancel);
        Assert.Contains(views.Platform.Log.Messages, m => m.Condition == "用户登录取消或错误");
        Assert.Contains("获取用户信息出现异常：boom", views.Platform.Log.Errors);
        Assert.Equal(1, views.Platform.Store.LogoutCount);
        Assert.Empty(views.Platform.Store.ComplianceChecks);
        Assert.True(GUIManager.Instance.IsOpen(LoginView.ViewName));
    }

    [Fact]
    public void An_answer_after_the_view_closed_changes_nothing()
    {
        var (views, login) = Open();
        GUIManager.Instance.CloseView(LoginView.ViewName);

        // The request outlives the view, so its callback still runs and must notice that the view
        // is gone before it touches the clock.
        views.Platform.Http.Next(PublicPath).Answer("""{"data":{"t":"1709604000000"}}""");

        Assert.Equal(0, ServerTimerManager.Instance.serverTime);
        Assert.True(login.Node.IsDestroyed);
    }

    /// <summary>
    /// The Chinese text only matches when hashed as UTF-8. The hash of abc starts with the bytes 90
    /// 01 50, so bytes below 16 must keep their leading zero.
    /// </summary>
    [Theory]
    [InlineData("", "D41D8CD98F00B204E9800998ECF8427E")]
    [InlineData("abc", "900150983CD24FB0D6963F7D28E17F72")]
    [InlineData("云岫", "B21ED8EAEE9154274676425670D4A033")]
    public void GetMD5Hash_is_32_upper_case_hex_digits_of_the_utf8_bytes(string text, string expected)
    {
        // The hash needs no open screen, so a fresh platform without a view host is enough.
        TestPlatform.Fresh();

        Assert.Equal(expected, LoginView.GetMD5Hash(text));
    }
}
