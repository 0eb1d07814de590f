using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Online;

/// <summary>
/// The store platform's login and age-compliance check. The check has to pass once per
/// installation; after that the saved flag lets every start skip the store login entirely.
/// </summary>
public sealed class TapSDKManager : MySingleton<TapSDKManager>
{
    public const string ComplianceKey = "hasCheckedCompliance";

    public const int CompliancePassed = 500;
    public const int ComplianceExited = 1000;
    public const int ComplianceSwitchAccount = 1001;
    public const int CompliancePlayTimeLimit = 1100;
    public const int ComplianceAgeLimit = 1200;
    public const int ComplianceCancelled = 9002;

    private static readonly string[] Scopes = { "public_profile" };
    private static readonly RunState<Callback> PendingLogin = new();

    /// <summary>The login and compliance flow runs only while this is true.</summary>
    public bool IsEnable { get; set; } = true;

    /// <summary>The game's store credentials; settings of the build, never shown.</summary>
    public string clientId => Platform.Settings.StoreClientId;

    public string clientToken => Platform.Settings.StoreClientToken;

    public bool hasInit { get; private set; }

    /// <summary>Compliance passed during this run.</summary>
    public bool hasCheckedCompliance { get; private set; }

    /// <summary>What runs once compliance passes; none by default.</summary>
    public static Callback? loginCallback
    {
        get => PendingLogin.Current;
        set
        {
            PendingLogin.Current = value;
        }
    }

    private static IStorePlatform Store => Platform.Store;

    /// <summary>
    /// Runs <paramref name="action"/> once the player has passed the store login and the age check,
    /// at once when that already happened on this installation or in this run.
    /// </summary>
    public void SdkLogin(Callback? action)
    {
        InitSdk();
        if (IsEnable && GamePrefs.GetInt(ComplianceKey, 0) != 1 && !hasCheckedCompliance)
        {
            loginCallback = action;
            StartLogin();
            return;
        }

        action?.Invoke();
    }

    public void InitSdk()
    {
        if (hasInit)
        {
            return;
        }

        Store.Init(clientId, clientToken, new StoreComplianceOptions(ShowSwitchAccount: false, UseAgeRange: true), ComplianceCallback);
        hasInit = true;
    }

    /// <summary>The store's compliance result.</summary>
    public void ComplianceCallback(int code, string message)
    {
        switch (code)
        {
            case CompliancePassed:
                hasCheckedCompliance = true;
                GamePrefs.SetInt(ComplianceKey, 1);
                GamePrefs.needSave = true;
                var action = loginCallback;
                loginCallback = null;
                action?.Invoke();
                break;
            case CompliancePlayTimeLimit:
            case ComplianceAgeLimit:
                // The store's own screen has told the player; they stay on the login view.
                break;
            case ComplianceExited:
            case ComplianceSwitchAccount:
            case ComplianceCancelled:
                Store.Logout();
                break;
            default:
                Platform.Log.Log("其他可选回调");
                break;
        }
    }

    private void StartLogin()
    {
        Store.Login(Scopes, login =>
        {
            if (!login.Succeeded)
            {
                Platform.Log.Log("用户登录取消或错误");
                return;
            }

            Store.GetCurrentAccount(current =>
            {
                StoreAccount? account = null;
                if (current.Succeeded)
                {
                    account = current.Value;
                }
                else
                {
                    Platform.Log.LogError(string.Format("获取用户信息出现异常：{0}", current.ErrorMessage));
                }

                if (account == null)
                {
                    Store.Logout();
                    return;
                }

                hasCheckedCompliance = false;
                Store.StartCompliance(account.UnionId);
            });
        });
    }
}
