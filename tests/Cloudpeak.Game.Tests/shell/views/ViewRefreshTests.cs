/*
 * Pins down how often an open view refreshes when the player state changes. Opening a view
 * refreshes it once, and after that the frame loop refreshes open views when GameModel's Update
 * flag is up, then lowers it. Each test opens a counting view, changes the state before, between
 * or during frames, and compares the total.
 */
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
        // Registered anew for each test, because the lambda adds to the counter of this very test
        // instance.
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
        // Three frames without a change leave only the refresh made on opening.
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
        // No frame runs between opening and closing, so the one refresh comes from OpenView
        // itself.
        Assert.Equal(1, refreshes);
    }

    [Fact]
    public void A_change_made_before_the_view_opened_in_the_same_frame_is_shown_once()
    {
        GameModel.Instance.Add_money(100);
        GUIManager.Instance.OpenView("Counter");
        views.RunFrames(3);
        // The refresh on opening already shows the new money, so the change must not cause a
        // second one in the next frames.
        Assert.Equal(1, refreshes);
    }

    [Fact]
    public void A_change_made_during_a_frame_after_the_loop_looked_is_shown_in_one_frame_only()
    {
        GUIManager.Instance.OpenView("Counter");

        // Behaviours ahead of the view in the tree change the player state in the middle of a frame.
        var changer = new Changer();
        var node = views.Root.AddChild(new Cloudpeak.Engine.SceneGraph.Node("changer"));
        // As first sibling, the changer updates before the view does within the same frame.
        node.SetAsFirstSibling();
        node.AddBehaviour(changer);
        changer.Armed = true;
        views.RunFrames(4);

        // One refresh for opening and one for the change, although four frames ran.
        Assert.Equal(2, refreshes);
        Assert.False(GameModel.Instance.Update);
    }

    private sealed class Changer : Cloudpeak.Engine.SceneGraph.Behaviour
    {
        public bool Armed { get; set; }

        protected override void Update(float deltaTime)
        {
            if (Armed)
            {
                // Disarmed before the change, so the state changes in a single frame only.
                Armed = false;
                GameModel.Instance.Add_money(1);
            }
        }
    }

    private sealed class CountingView(Action onRefresh) : BaseView
    {
        public override void UpdateData() => onRefresh();
    }
}
