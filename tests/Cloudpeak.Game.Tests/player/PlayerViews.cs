using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Player;

/// <summary>A headless screen over the player fixture, with the frame duties (timers, refresh flag) running.</summary>
public static class PlayerViews
{
    public static (ViewHost Views, FakeRoster Roster) Open(FixtureTables? tables = null)
    {
        var views = ViewHost.Fresh();
        views.Platform.UseTextResources(tables ?? PlayerFixture.Tables());
        var start = new StartManager();
        start.Awake();
        start.Start();
        views.Host.Scene.FrameDuties = start.Update;
        var roster = new FakeRoster();
        GameModel.Instance.Roster = roster;
        GameModel.Instance.InitData();
        return (views, roster);
    }

    /// <summary>A reward list from pairs.</summary>
    public static List<List<long>> L(params long[][] pairs) => pairs.Select(p => p.ToList()).ToList();
}
