using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Online;

/// <summary>
/// The first view: fetches a trusted time stamp (the public service first, the game's own signed
/// one after 5 seconds or when the first answer is unusable), then lets the player through the store
/// login and age check into the game. Without a server time the game cannot be entered.
/// </summary>
public sealed class LoginView : BaseView
{
    public const string ViewName = "LoginView";
    public const string PublicTimePath = "/gw/mtop.common.getTimestamp/";
    public const string GameTimePath = "/quillGame/api/getTime";
    public const string NoNetworkAlert = "TapTap登录验证失败，请检查网络";
    public const float FallbackSeconds = 5f;
    public const float EnterButtonSeconds = 10f;

    private static readonly IReadOnlyDictionary<string, string> JsonHeaders =
        new Dictionary<string, string> { ["Content-Type"] = "application/json;charset=utf-8" };

    /// <summary>Enters the game.</summary>
    public required Button Btn { get; init; }

    /// <summary>Deletes the save (kept hidden).</summary>
    public required Button CleanBtn { get; init; }

    public required Text StatusTxt { get; init; }

    /// <summary>The player pressed enter before a time stamp had arrived.</summary>
    public bool isEnter { get; private set; }

    /// <summary>Shows the enter button after 10 seconds even when no time has come.</summary>
    public Timer? enterTimer { get; private set; }

    private static bool HasServerTime => ServerTimerManager.Instance.serverTime != 0;

    /// <summary>The MD5 digest of the text's UTF-8 bytes as 32 upper-case hexadecimal digits.</summary>
    public static string GetMD5Hash(string text) =>
        Convert.ToHexString(Platform.Crypto.Md5(Encoding.UTF8.GetBytes(text)));

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);

        // The boot screen's lacquer, mountains, title and ticking clock are the backdrop of the login.
        FirstScreen.Build(root);

        var status = ViewKit.Label(root, "statusTxt", "正在同步服务器时间……", ViewKit.SmallSize, new Vector2(0f, -230f), new Vector2(640f, 50f), color: ViewKit.Mist);
        status.Wrap = false;

        var enter = ViewKit.JadeButton(root, "btn", "进入游戏", new Vector2(0f, -360f), new Vector2(320f, 100f));
        var clean = ViewKit.LacquerButton(root, "cleanBtn", "删除存档", new Vector2(0f, -490f), new Vector2(240f, 80f));

        var notice = ViewKit.Label(root, "noticeTxt", "抵制不良游戏，拒绝盗版游戏。注意自我保护，谨防受骗上当。\n适度游戏益脑，沉迷游戏伤身。合理安排时间，享受健康生活。",
            24f, new Vector2(0f, -597f), new Vector2(680f, 72f), color: ViewKit.Mist.WithAlpha(0.75f));
        notice.LineSpacing = 1.2f;

        root.AddBehaviour(new LoginView { Btn = enter, CleanBtn = clean, StatusTxt = status });
        return root;
    }

    protected override void Awake()
    {
        Btn.OnClick.AddListener(EnterHandler);
        CleanBtn.OnClick.AddListener(() => GUIManager.Instance.OpenView("DeleteView"));
    }

    public override void ShowSelf()
    {
        if (enterTimer != null)
        {
            return;
        }

        RequestServerTime();
        SetBtn(false);
        TapSDKManager.Instance.SdkLogin(null);
        enterTimer = TimerManager.Instance.AddTimer(() => SetBtn(true), EnterButtonSeconds, 1);
    }

    public override void HideSelf()
    {
        enterTimer = TimerManager.Instance.RemoveTimer(enterTimer);
    }

    /// <summary>Shows or hides the enter button; the delete button stays hidden.</summary>
    public void SetBtn(bool visible)
    {
        Btn.SetActive(visible);
        CleanBtn.SetActive(false);
    }

    /// <summary>Sets the game clock from a server stamp, and enters when the player is already waiting.</summary>
    public void SetServerTime(long seconds)
    {
        ServerTimerManager.Instance.SetServerTime(seconds);
        StatusTxt.Content = "服务器时间已同步";
        SetBtn(true);
        if (isEnter)
        {
            EnterHandler();
        }
    }

    public void EnterHandler()
    {
        if (HasServerTime)
        {
            TapSDKManager.Instance.SdkLogin(EnterGame);
            return;
        }

        isEnter = true;
        StatusTxt.Content = "正在重新获取服务器时间……";
        RequestServerTime();
    }

    /// <summary>Asks the public time service, and the game's own one if no time has come within 5 seconds.</summary>
    public void RequestServerTime()
    {
        Platform.Http.Get(Platform.Settings.PublicTimeUrl.TrimEnd('/') + PublicTimePath, OnPublicAnswer);
        TimerManager.Instance.AddTimer(
            () =>
            {
                if (!HasServerTime && GUIManager.Instance.IsOpen(ViewName))
                {
                    RequestGameTime();
                }
            },
            FallbackSeconds,
            1);
    }

    /// <summary>The signed request to the game's own time server.</summary>
    public void RequestGameTime()
    {
        var r = Platform.Random.Range(0, 1000000).ToString(CultureInfo.InvariantCulture);
        var sign = GetMD5Hash(r + Platform.Settings.SignSuffix);
        var json = JsonSerializer.Serialize(new Dictionary<string, string> { ["time"] = r, ["sign"] = sign });
        Platform.Http.PostJson(Platform.Settings.GameTimeUrl.TrimEnd('/') + GameTimePath, json, JsonHeaders, OnGameAnswer);
    }

    private void OnPublicAnswer(HttpResult result)
    {
        if (Node.IsDestroyed)
        {
            return;
        }

        if (!result.Succeeded)
        {
            // The 5-second fallback covers a failed request.
            Platform.Log.LogWarning("公共时间服务请求失败: " + (result.Error ?? "HTTP " + result.Status));
            return;
        }

        if (!TimeAnswers.TryReadPublic(result.Body, out var millis, out var readable))
        {
            if (!readable)
            {
                Platform.Log.LogError("公共时间服务的应答无法解析");
            }

            RequestGameTime();
            return;
        }

        if (!HasServerTime)
        {
            SetServerTime(millis / 1000);
        }
    }

    private void OnGameAnswer(HttpResult result)
    {
        if (Node.IsDestroyed)
        {
            return;
        }

        var stamped = TimeAnswers.TryReadGame(result.Body, out var code, out var millis, out var readable);
        if (!stamped && !readable)
        {
            Platform.Log.LogError("游戏时间服务的应答无法解析: " + (result.Error ?? "HTTP " + result.Status));
            if (!Platform.Device.IsNetworkReachable)
            {
                AlertView.Show(NoNetworkAlert);
            }

            return;
        }

        if (!stamped || code != "0000" || HasServerTime)
        {
            return;
        }

        SetServerTime(millis / 1000);
        Platform.Log.Log("服务器时间戳: " + millis.ToString(CultureInfo.InvariantCulture));
    }

    private void EnterGame()
    {
        // A compliance pass can arrive after the player already went through.
        if (!GUIManager.Instance.IsOpen(ViewName))
        {
            return;
        }

        CloseHandler();
        GameModel.Instance.InitData();
        StartManager.Instance?.EnterGame();
    }
}
