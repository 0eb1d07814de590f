using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Hosting;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Tests.Fakes;

/// <summary>
/// A fresh game state with a headless engine under it, booted like the real game: the main-scene
/// behaviour runs its duties (timers, the refresh flag, the deferred save) at the start of every
/// frame, views open under <see cref="Root"/>, frames run at 60 a second, and a test clicks
/// buttons by path and reads texts, as a player would.
/// </summary>
public sealed class ViewHost
{
    private ViewHost(TestPlatform platform)
    {
        Platform = platform;
        Host = new HeadlessHost();
        Start = new StartManager { UIRoot = Host.Root };
        Start.Awake();
        Start.Start();
        Host.Scene.FrameDuties = Start.Update;
    }

    public StartManager Start { get; }

    public TestPlatform Platform { get; }

    public HeadlessHost Host { get; }

    public Node Root => Host.Root;

    public static ViewHost Fresh() => new(TestPlatform.Fresh());

    /// <summary>A new "process" with a new screen over what <paramref name="platform"/> committed.</summary>
    public static ViewHost Restart(TestPlatform platform) => new(platform.Restart());

    public void RunFrames(int count) => Host.RunFrames(count);

    public void RunFor(float seconds) => Host.RunFor(seconds);

    public void Click(string path) => Host.Click(path);

    public string ReadText(string path) => Host.ReadText(path);

    /// <summary>Taps the input field at <paramref name="path"/> and types <paramref name="text"/> into it, as a player would.</summary>
    public void Type(string path, string text)
    {
        Click(path);
        Host.Scene.SendText(text);
    }

    public T Find<T>(string path)
        where T : Node => Host.Find<T>(path);
}
