using Cloudpeak.Engine.Hosting;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Tests.Fakes;

/// <summary>
/// A fresh game state with a headless engine under it: views open under <see cref="Root"/>, frames
/// run at 60 a second, and a test clicks buttons by path and reads texts, as a player would.
/// </summary>
public sealed class ViewHost
{
    private ViewHost(TestPlatform platform)
    {
        Platform = platform;
        Host = new HeadlessHost();
        GUIManager.Instance.UIRoot = Host.Root;
    }

    public TestPlatform Platform { get; }

    public HeadlessHost Host { get; }

    public Node Root => Host.Root;

    public static ViewHost Fresh() => new(TestPlatform.Fresh());

    public void RunFrames(int count) => Host.RunFrames(count);

    public void RunFor(float seconds) => Host.RunFor(seconds);

    public void Click(string path) => Host.Click(path);

    public string ReadText(string path) => Host.ReadText(path);

    public T Find<T>(string path)
        where T : Node => Host.Find<T>(path);
}
