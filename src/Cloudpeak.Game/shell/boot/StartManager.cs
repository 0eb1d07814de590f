using System.Runtime.CompilerServices;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// The behaviour of the main scene: boots the game and runs the duties of every frame. The host
/// creates one, calls <see cref="Awake"/> and <see cref="Start"/> once, <see cref="Update"/> every
/// frame with the unscaled real delta, and <see cref="OnApplicationPause"/> on minimise and restore.
/// </summary>
public sealed partial class StartManager
{
    private static readonly RunState<StartManager> Running = new();
    private static readonly RunState<StrongBox<int>> FreeAdsTips = new(() => new());
    private readonly object errorLock = new();

    /// <summary>The scene instance, set when it wakes.</summary>
    public static StartManager? Instance => Running.Current;

    /// <summary>How many free-advert tips this run of the app has shown.</summary>
    public static int freeAdsTips
    {
        get => FreeAdsTips.Value.Value;
        set => FreeAdsTips.Value.Value = value;
    }

    /// <summary>The parent under which every view is created; set by the host once its scene exists.</summary>
    public Node? UIRoot { get; set; }

    /// <summary>The latest burst of captured exceptions, as it was put on the clipboard.</summary>
    public string errorMsg { get; private set; } = string.Empty;

    /// <summary>Real seconds since start-up at which the current burst of exceptions began.</summary>
    public float errorTime { get; private set; }

    /// <summary>The once-a-second idle timer; null until the player has entered the game.</summary>
    public Timer? timer { get; set; }

    /// <summary>The scene's audio, woken and started with this behaviour.</summary>
    public SoundManager Sound { get; } = new();

    public void Awake()
    {
        Running.Current = this;
        Platform.Device.SetKeepScreenOn(true);
        Platform.Log.MessageReceived += CaptureException;
        if (UIRoot != null)
        {
            GUIManager.Instance.UIRoot = UIRoot;
        }

        Sound.Awake();
    }

    public void Start()
    {
        Sound.Start();
        if (OpensLogin)
        {
            StartOnline();
        }
    }

    /// <summary>The duties of one frame. An exception ends the frame's remaining duties; the host logs it.</summary>
    public void Update(float unscaledDelta)
    {
        TimerManager.Instance.Update(unscaledDelta);

        // Every open view refreshes in a frame that starts with the flag up; it drops once they all have.
        if (GameModel.Instance.Update)
        {
            var scene = Scene.Current;
            if (scene != null)
            {
                scene.AtEndOfFrame(ClearPlayerUpdate);
            }
            else
            {
                ClearPlayerUpdate();
            }
        }

        if (GamePrefs.needSave)
        {
            GamePrefs.Save();
            GamePrefs.needSave = false;
        }

        HandOffAdvertReward();
    }

    private static void ClearPlayerUpdate() => GameModel.Instance.Update = false;

    /// <summary>
    /// Minimise (true) and restore (false) of the window. Coming back pays the time away once the
    /// player is in the game; on the login view it waits for the entry, which pays it all.
    /// </summary>
    public void OnApplicationPause(bool paused)
    {
        if (!paused && IsMainScreenUp)
        {
            OpenOffLineExpView();
        }
    }

    /// <summary>
    /// Puts the latest burst of exceptions on the clipboard, so a player can paste what went wrong.
    /// Exceptions less than a second apart belong to one burst.
    /// </summary>
    private void CaptureException(LogMessage message)
    {
        if (message.Type != LogType.Exception)
        {
            return;
        }

        // The log may speak from another thread; the burst is kept whole.
        lock (errorLock)
        {
            var now = (float)Platform.Realtime.RealtimeSinceStartup;
            if (now - errorTime > 1f)
            {
                errorTime = now;
                errorMsg = string.Empty;
            }

            errorMsg = errorMsg + message.Condition + message.StackTrace;
            Platform.Clipboard.Text = errorMsg;
        }
    }
}
