/*
 * Answers the game's account, age-check and archive requests by sending them through StoreApi and
 * drawing the screens they need in the game window. Requests share one path: a StoreApi task
 * finishes on the thread pool, Continue moves its answer onto the main-thread queue, and there the
 * callback reads the JSON and calls the game back. Whether api.Token is set decides if somebody
 * counts as signed in; a login sets it, while a logout or a rejected session clears it. Init has
 * to come before a login or an age check, since it supplies the client headers and the handler
 * that hears compliance codes.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Desktop.Online;

/// <summary>
/// The store platform as the game's services provide it: accounts, the age check and cloud archives
/// over HTTP, with the platform's own login and age screens drawn in the game window. The session
/// token stays in memory; a guest's key is kept in the data folder so the same guest comes back.
/// </summary>
internal sealed class ServicesStorePlatform : IStorePlatform, IDisposable
{
    private const string GuestKeyFile = "store-guest.key";

    private readonly StoreApi api;
    /// <summary>
    /// Screens and game callbacks belong to the main thread, while StoreApi completes on pool
    /// threads, so answers have to pass through this queue before they touch either.
    /// </summary>
    private readonly Action<Action> post;
    /// <summary>
    /// Asked anew for each screen that is built, so a screen goes onto whatever root is current at
    /// that moment.
    /// </summary>
    private readonly Func<Node> screenParent;
    private readonly string dataFolder;
    private readonly IEngineLog log;
    /// <summary>
    /// Null until Init; a compliance code that arrives before then is dropped.
    /// </summary>
    private Action<int, string>? complianceHandler;
    private StoreAccount? account;

    /// <param name="post">The host's main-thread queue.</param>
    /// <param name="screenParent">Where the platform's screens go: the scene's root.</param>
    /// <param name="handler">What sends the requests (the services gate); null for the default.</param>
    public ServicesStorePlatform(string storeUrl, Action<Action> post, Func<Node> screenParent, string dataFolder, IEngineLog log, HttpMessageHandler? handler = null)
    {
        api = new StoreApi(storeUrl, handler: handler);
        this.post = post;
        this.screenParent = screenParent;
        this.dataFolder = dataFolder;
        this.log = log;
    }

    /// <summary>
    /// The id and token travel as headers on login requests only, so they must be set before the
    /// first Login. Calling this again replaces both them and the handler.
    /// </summary>
    public void Init(string clientId, string clientToken, StoreComplianceOptions options, Action<int, string> complianceHandler)
    {
        api.SetClient(clientId, clientToken);
        this.complianceHandler = complianceHandler;
    }

    /// <summary>
    /// Signs in silently when a token is held and the services still accept it, otherwise through
    /// the login screen. The scopes argument is not used here: StoreApi sends its own list.
    /// </summary>
    public void Login(IReadOnlyList<string> scopes, Action<StoreResult<StoreAccount>> done)
    {
        if (api.Token == null)
        {
            ShowLogin(done);
            return;
        }

        // Still signed in: the platform answers without its screen.
        Continue(api.AccountAsync(), answer =>
        {
            if (answer.Ok)
            {
                account = StoreApi.Answer.ReadAccount(answer.Body);
                done(StoreResult<StoreAccount>.Ok(account));
                return;
            }

            // Any failed answer ends up here, a network error as well as a 401: the session is
            // given up and the player signs in again. GetCurrentAccount is milder and drops the
            // token on a 401 only.
            api.Token = null;
            ShowLogin(done);
        });
    }

    public void GetCurrentAccount(Action<StoreResult<StoreAccount?>> done)
    {
        if (api.Token == null)
        {
            // Nobody signed in is a successful answer holding null, not an error. It goes through
            // the queue so that the caller gets its answer the same way as when a request is made.
            post(() => done(StoreResult<StoreAccount?>.Ok(null)));
            return;
        }

        Continue(api.AccountAsync(), answer =>
        {
            if (answer.Ok)
            {
                account = StoreApi.Answer.ReadAccount(answer.Body);
                done(StoreResult<StoreAccount?>.Ok(account));
            }
            else if (answer.Status == 401)
            {
                // The services no longer accept the token, so the player is simply signed out:
                // null, not an error. Other failures, such as NetworkError when the server is
                // unreachable, keep the token, so a later call can still succeed with it.
                api.Token = null;
                account = null;
                done(StoreResult<StoreAccount?>.Ok(null));
            }
            else
            {
                done(StoreResult<StoreAccount?>.Error(answer.Status, answer.Error));
            }
        });
    }

    /// <summary>
    /// Asks first whether the services already hold an age range. If they do, the check runs
    /// without a screen and sends a null range; if they don't, or the question itself fails, the
    /// player picks a range on the screen.
    /// </summary>
    public void StartCompliance(string userIdentifier)
    {
        Continue(api.ComplianceStatusAsync(), status =>
        {
            if (status.Ok && status.Body.TryGetProperty("ageRange", out var range) && range.ValueKind == System.Text.Json.JsonValueKind.Number)
            {
                Check(userIdentifier, null, screen: null);
                return;
            }

            ShowCompliance(userIdentifier);
        });
    }

    public void Logout()
    {
        account = null;
        if (api.Token != null)
        {
            // The request takes the token with it before it is forgotten here; its answer does not matter.
            _ = api.LogoutAsync();
            // Clearing the token right after the call is fine because an async method runs on the
            // caller's thread up to its first await, and SendAsync has copied the token into the
            // request header by then.
            api.Token = null;
        }
    }

    public void ListArchives(Action<StoreResult<IReadOnlyList<StoreArchive>>> done) =>
        Continue(api.ListArchivesAsync(), answer => done(answer.Ok
            ? StoreResult<IReadOnlyList<StoreArchive>>.Ok(answer.Body.GetProperty("archives").EnumerateArray().Select(StoreApi.Answer.ReadArchive).ToList())
            : StoreResult<IReadOnlyList<StoreArchive>>.Error(answer.Status, answer.Error)));

    public void CreateArchive(StoreArchiveMetadata metadata, byte[] file, Action<StoreResult<StoreArchive>> done) =>
        Continue(api.CreateArchiveAsync(metadata, file), answer => done(ArchiveResult(answer)));

    public void UpdateArchive(string uuid, StoreArchiveMetadata metadata, byte[] file, long? seenModifiedAt, Action<StoreResult<StoreArchive>> done) =>
        Continue(api.UpdateArchiveAsync(uuid, metadata, file, seenModifiedAt), answer => done(ArchiveResult(answer)));

    /// <summary>
    /// Success is judged by the data, not the status: ArchiveDataAsync fills it only on a 200. An
    /// empty file comes back as an empty array, not null, and so still counts as success.
    /// </summary>
    public void ArchiveData(string uuid, string fileId, Action<StoreResult<byte[]>> done) =>
        Continue(api.ArchiveDataAsync(uuid, fileId), answer => done(answer.Data != null
            ? StoreResult<byte[]>.Ok(answer.Data)
            : StoreResult<byte[]>.Error(answer.Status, answer.Error)));

    public void Dispose() => api.Dispose();

    private static StoreResult<StoreArchive> ArchiveResult(StoreApi.Answer answer) =>
        answer.Ok ? StoreResult<StoreArchive>.Ok(StoreApi.Answer.ReadArchive(answer.Body)) : StoreResult<StoreArchive>.Error(answer.Status, answer.Error);

    /// <summary>
    /// The continuation runs on the thread pool and only queues work. By the time then runs on the
    /// main thread the task is complete, so t.Result returns at once without blocking a frame.
    /// </summary>
    private void Continue<T>(Task<T> task, Action<T> then) =>
        task.ContinueWith(t => post(() => then(t.Result)), TaskScheduler.Default);

    /// <summary>
    /// Shows the login screen and keeps it open through failed attempts. Only SignedIn and the
    /// close button call done; a refusal just explains itself and lets the player try again.
    /// </summary>
    private void ShowLogin(Action<StoreResult<StoreAccount>> done)
    {
        var screen = StoreScreens.BuildLogin(screenParent());
        var (root, name, password, error, loginBtn, guestBtn, closeBtn) = screen;

        // Tab goes round the two fields, Enter in either signs in, and the keyboard starts in the name.
        name.NextField = password;
        password.NextField = name;
        name.Submitted += _ => SignInNamed();
        password.Submitted += _ => SignInNamed();

        // The fields the error line is about; editing one of them clears it.
        var errorAbout = Array.Empty<InputField>();
        void ShowError(string message, params InputField[] about)
        {
            error.Content = message;
            errorAbout = about;
        }

        name.ValueChanged += _ => ClearErrorAbout(name);
        password.ValueChanged += _ => ClearErrorAbout(password);
        void ClearErrorAbout(InputField field)
        {
            if (errorAbout.Contains(field))
            {
                ShowError(string.Empty);
            }
        }

        // Disabling both buttons is also what keeps a second request from starting, since
        // SignInNamed checks loginBtn. The progress text is tied to no field, so typing meanwhile
        // does not clear it. Busy(false) leaves the text standing for Refused to replace.
        void Busy(bool busy)
        {
            loginBtn.Interactable = !busy;
            guestBtn.Interactable = !busy;
            if (busy)
            {
                ShowError("登录中……");
            }
        }

        // The token and account are stored before done runs, so the game can make signed-in calls
        // straight from its callback.
        void SignedIn(StoreApi.Answer answer)
        {
            api.Token = answer.Body.GetProperty("token").GetString();
            account = StoreApi.Answer.ReadAccount(answer.Body.GetProperty("account"));
            root.Destroy();
            done(StoreResult<StoreAccount>.Ok(account));
        }

        void Refused(StoreApi.Answer answer)
        {
            // The player may have closed the screen while the request was under way. Cancel has
            // been reported by then and the controls are gone, so a late refusal is ignored.
            if (root.IsDestroyed)
            {
                return;
            }

            Busy(false);
            // A 401 is an ordinary mistyped password and stays out of the log; other refusals are
            // logged, for example as "HTTP 429" followed by the server's reason if it gave one.
            if (answer.Status != 401)
            {
                log.LogWarning($"登录失败: {(answer.Status == StoreApi.NetworkError ? "无法连接服务" : "HTTP " + answer.Status)}{(answer.Error.Length > 0 ? " " + answer.Error : string.Empty)}");
            }

            // The 400 and 503 cases also need the matching error text from the body. A 503 with
            // any reason other than storage_full, for instance, falls through to the general
            // message.
            switch (answer.Status)
            {
                case StoreApi.NetworkError:
                    ShowError("无法连接服务，请稍后再试");
                    break;
                case 401:
                    ShowError("账号或密码错误", name, password);
                    password.Focus();
                    break;
                case 429:
                    ShowError("尝试次数过多，请稍后再试");
                    break;
                case 503 when answer.Error == "storage_full":
                    ShowError("磁盘空间已满，请清理后再试");
                    break;
                case 400 when answer.Error == "bad_name":
                    ShowError("账号需为1至20个字", name);
                    name.Focus();
                    break;
                case 400 when answer.Error == "bad_password":
                    ShowError("密码需为6至64位", password);
                    password.Focus();
                    break;
                default:
                    ShowError("登录失败，请稍后再试");
                    break;
            }
        }

        void SignInNamed()
        {
            // Enter in a field gets here without going through the button, so the busy state has
            // to be checked again.
            if (!loginBtn.Interactable || root.IsDestroyed)
            {
                return;
            }

            Busy(true);
            // Spaces around the name are cut off, but the password is sent exactly as typed.
            Continue(api.LoginNamedAsync(name.Text.Trim(), password.Text), answer =>
            {
                if (answer.Ok)
                {
                    SignedIn(answer);
                }
                else
                {
                    Refused(answer);
                }
            });
        }

        loginBtn.OnClick.AddListener(SignInNamed);
        name.Focus();

        guestBtn.OnClick.AddListener(() =>
        {
            Busy(true);
            var key = ReadGuestKey();
            Continue(api.LoginGuestAsync(key), answer =>
            {
                // Requiring a key limits this to one retry: the second request carries none, and
                // its answer goes straight to GuestAnswer whatever it is.
                if (answer.Status == 401 && key != null)
                {
                    // The services no longer know this device's guest: start a new one.
                    Continue(api.LoginGuestAsync(null), fresh => GuestAnswer(fresh));
                    return;
                }

                GuestAnswer(answer);
            });
        });

        void GuestAnswer(StoreApi.Answer answer)
        {
            if (!answer.Ok)
            {
                Refused(answer);
                return;
            }

            // A key is saved only when the answer carries one as a string; otherwise the stored
            // key stays as it is. A failed save is logged inside WriteGuestKey and does not stop
            // the sign-in.
            if (answer.Body.TryGetProperty("guestKey", out var newKey) && newKey.ValueKind == System.Text.Json.JsonValueKind.String)
            {
                WriteGuestKey(newKey.GetString()!);
            }

            SignedIn(answer);
        }

        closeBtn.OnClick.AddListener(() =>
        {
            root.Destroy();
            done(StoreResult<StoreAccount>.Cancel());
        });
    }

    /// <summary>
    /// Leaving by Exit or Close reports a code made up here, 1000 or 9002, without asking the
    /// services; only a range button sends a request.
    /// </summary>
    private void ShowCompliance(string userId)
    {
        var screen = StoreScreens.BuildCompliance(screenParent());
        foreach (var (range, button) in screen.RangeButtons)
        {
            button.OnClick.AddListener(() => Check(userId, range, screen));
        }

        screen.Exit.OnClick.AddListener(() => Finish(screen, 1000, "用户退出登录"));
        screen.Close.OnClick.AddListener(() => Finish(screen, 9002, "用户关闭了认证"));
    }

    /// <summary>
    /// Sends the chosen range, or null when the services already have one. Without a screen, a good
    /// result passes unseen, and one is built only if there is something to tell the player.
    /// </summary>
    private void Check(string userId, int? range, StoreScreens.ComplianceScreen? screen)
    {
        Continue(api.ComplianceAsync(userId, range), answer =>
        {
            if (!answer.Ok || !answer.Body.TryGetProperty("code", out var codeElement))
            {
                log.LogWarning("防沉迷检查失败: " + (answer.Error.Length > 0 ? answer.Error : "HTTP " + answer.Status));
                ShowMessage(screen, answer.Status == StoreApi.NetworkError ? "网络连接失败，请稍后再试" : "认证失败，请稍后再试", -1, "认证失败");
                return;
            }

            var code = codeElement.GetInt32();
            var message = answer.Body.GetProperty("message").GetString() ?? string.Empty;
            // This 500 is the code inside the JSON body, not an HTTP status, as failed statuses
            // were handled above. It is the one code passed to the game at once; others wait until
            // the player closes the message.
            if (code == 500)
            {
                screen?.Root.Destroy();
                complianceHandler?.Invoke(code, message);
                return;
            }

            ShowMessage(screen, message, code, message);
        });
    }

    // A refusal is explained on the platform's screen; the game hears the code when the player has read it.
    private void ShowMessage(StoreScreens.ComplianceScreen? screen, string text, int code, string message)
    {
        // There is no screen yet when the check came straight from StartCompliance, so one is
        // built just to carry the message.
        screen ??= StoreScreens.BuildCompliance(screenParent());
        screen.Ranges.SetActive(false);
        screen.Exit.SetActive(false);
        var shown = screen.Message;
        shown.Content = text;
        shown.SetActive(true);
        var ok = screen.Ok;
        ok.SetActive(true);
        ok.OnClick.RemoveAllListeners();
        ok.OnClick.AddListener(() => Finish(screen, code, message));
        var close = screen.Close;
        // A screen from ShowCompliance still has its 9002 listener on Close. Left there, one press
        // would report two codes to the game.
        close.OnClick.RemoveAllListeners();
        close.OnClick.AddListener(() => Finish(screen, code, message));
    }

    /// <summary>
    /// The screen goes first, so the handler can open another one without this one still on top.
    /// </summary>
    private void Finish(StoreScreens.ComplianceScreen screen, int code, string message)
    {
        screen.Root.Destroy();
        complianceHandler?.Invoke(code, message);
    }

    /// <summary>
    /// Null means no key could be had, either because there is no file or because reading it
    /// failed; the guest login then asks the services for a new guest.
    /// </summary>
    private string? ReadGuestKey()
    {
        var path = Path.Combine(dataFolder, GuestKeyFile);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path).Trim() : null;
        }
        catch (IOException e)
        {
            log.LogWarning("游客凭据无法读取: " + e.Message);
            return null;
        }
    }

    private void WriteGuestKey(string key)
    {
        var path = Path.Combine(dataFolder, GuestKeyFile);
        try
        {
            Directory.CreateDirectory(dataFolder);
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            // Setting UnixCreateMode throws on Windows, so it is set on other systems only.
            if (!OperatingSystem.IsWindows())
            {
                // The key is this device's way into its guest account: readable by the player only.
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }

            // Encoding.UTF8 puts a byte order mark before the key; File.ReadAllText in
            // ReadGuestKey recognises it and leaves it out.
            using var writer = new StreamWriter(path, System.Text.Encoding.UTF8, options);
            writer.Write(key);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogWarning("游客凭据无法保存: " + e.Message);
        }
    }
}
