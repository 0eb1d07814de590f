using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Shell;

public class ViewRefreshTests
{
    private readonly ViewHost views = ViewHost.Fresh();
    private int refreshes;

    public ViewRefreshTests()
    {
        Templates.Register("Panel/Counter", () =>
        {
            var root = ViewKit.ViewRoot("Counter");
            root.AddBehaviour(new CountingView(() => refreshes++));
            return root;
        });
    }

    [Fact]
    public void Open_views_refresh_once_in_a_frame_where_the_player_state_changed()
    {
        GUIManager.Instance.OpenView("Counter");
        views.RunFrames(3);
        Assert.Equal(1, refreshes);

        GameModel.Instance.Add_money(100);
        views.RunFrames(1);
        Assert.Equal(2, refreshes);
        views.RunFrames(5);
        Assert.Equal(2, refreshes);
        Assert.False(GameModel.Instance.Update);
    }

    [Fact]
    public void A_closed_view_no_longer_refreshes()
    {
        GUIManager.Instance.OpenView("Counter");
        GUIManager.Instance.CloseView("Counter");
        GameModel.Instance.Update = true;
        views.RunFrames(2);
        Assert.Equal(1, refreshes);
    }

    private sealed class CountingView(Action onRefresh) : BaseView
    {
        public override void UpdateData() => onRefresh();
    }
}
