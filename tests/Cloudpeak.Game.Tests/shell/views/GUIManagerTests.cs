/*
 * Tests GUIManager, which opens views from templates named "Panel/" plus the view name, stacks
 * them by sorting order and closes them again. The order starts at 10 and an opened view gets the
 * next step of 10, with uiOrder holding the highest in use; closing a view moves those above it
 * down. The constructor registers three small templates whose RecordingView writes its calls to a
 * shared list, so tests can check the order of show, update and hide. Further tests cover screen
 * cutouts and go through the registered templates and previews.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Shell;

public class GUIManagerTests
{
    private readonly ViewHost views = ViewHost.Fresh();
    /// <summary>
    /// Shared by the recording views of one test, so it shows the order of calls across views as
    /// well as within one.
    /// </summary>
    private readonly List<string> calls = new();

    public GUIManagerTests()
    {
        foreach (var name in new[] { "A", "B", "C" })
        {
            // The factory runs whenever a new copy is needed, so a view reopened after closing
            // gets a new node and a new RecordingView.
            Templates.Register("Panel/" + name, () =>
            {
                // The root is not named after the view here. Later tests find it as "A" or "B", so
                // opening a view has to rename its node.
                var root = ViewKit.ViewRoot("template");
                var button = root.AddChild(new Button("btn"));
                // Centred in each of the three templates, so the buttons of two open views lie on
                // top of each other and the sorting order decides which one gets a tap.
                button.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 80f));
                root.AddBehaviour(new RecordingView(calls));
                return root;
            });
        }
    }

    private static GUIManager Gui => GUIManager.Instance;

    [Fact]
    public void Closing_a_lower_view_moves_the_ones_above_it_down()
    {
        var a = Gui.OpenView("A")!;
        var b = Gui.OpenView("B")!;
        Assert.Equal(20, a.Node.SortingOrder);
        Assert.Equal(30, b.Node.SortingOrder);

        Gui.CloseView("A");

        // B drops from 30 to 20 to fill the gap, and uiOrder follows it, so the next view would
        // open at 30.
        Assert.Equal(20, b.Node.SortingOrder);
        Assert.Equal(20, Gui.uiOrder);
        Assert.False(Gui.IsOpen("A"));
        Assert.True(a.Node.IsDestroyed);
        Assert.Same(b, Gui.GetView("B"));
    }

    [Fact]
    public void Closing_the_top_view_leaves_the_others_alone()
    {
        var a = Gui.OpenView("A")!;
        var b = Gui.OpenView("B")!;
        var c = Gui.OpenView("C")!;
        Gui.CloseView("C");
        // C was at 40 with nothing above it, so its closing lowers uiOrder alone. Closing A then
        // does move B down.
        Assert.Equal((20, 30, 30), (a.Node.SortingOrder, b.Node.SortingOrder, Gui.uiOrder));
        Gui.CloseView("A");
        Assert.Equal((20, 20), (b.Node.SortingOrder, Gui.uiOrder));
        Assert.True(c.Node.IsDestroyed);
    }

    [Fact]
    public void Opening_runs_show_then_update_and_an_open_view_comes_to_the_front()
    {
        var a = Gui.OpenView("A")!;
        Gui.OpenView("B");
        Assert.Equal(new[] { "A show", "A update", "B show", "B update" }, calls);
        calls.Clear();

        var again = Gui.OpenView("A");

        Assert.Same(a, again);
        Assert.Equal(new[] { "A show", "A update" }, calls);
        // The view moves to the next free step, 30 + 10, and its old place at 20 is not filled. It
        // is shown and updated again without a hide, because it was never closed.
        Assert.Equal(40, a.Node.SortingOrder);
        Assert.Equal(40, Gui.uiOrder);
        Assert.Equal("A", a.viewName);
        Assert.Same(a.Node, views.Root.ChildrenInDrawOrder[^1]);
    }

    [Fact]
    public void The_front_view_takes_the_tap_and_the_one_behind_cannot_be_clicked()
    {
        Gui.OpenView("A");
        Gui.OpenView("B");
        // The middle of the 750 by 1334 screen, where both buttons lie. The handler is the button,
        // so its parent is the root of the view.
        Assert.Equal("B", views.Host.Scene.Input.HandlerAt(new Vector2(375f, 667f))!.Parent!.Name);

        Gui.OpenView("A");
        Assert.Equal("A", views.Host.Scene.Input.HandlerAt(new Vector2(375f, 667f))!.Parent!.Name);
    }

    [Fact]
    public void Reopening_a_closed_view_builds_a_fresh_copy_and_close_runs_hide()
    {
        var first = Gui.OpenView("A")!;
        Gui.CloseView("A");
        Assert.Contains("A hide", calls);

        var second = Gui.OpenView("A")!;
        Assert.NotSame(first, second);
        // The closed copy must be gone from the root as well, or two nodes would carry the same
        // name and lookups by path could find the wrong one.
        Assert.Single(views.Root.Children, n => n.Name == "A");
    }

    [Fact]
    public void A_view_that_reopens_itself_while_closing_comes_back_as_a_fresh_copy()
    {
        // A queue of announcements shows the next one as the current one closes.
        var reopen = true;
        // The factory reads the flag through a lambda, so the test can still change the answer
        // after the view has been built.
        Templates.Register("Panel/Queue", () =>
        {
            var root = ViewKit.ViewRoot("Queue");
            root.AddBehaviour(new ReopeningView(() => reopen));
            return root;
        });
        var first = Gui.OpenView("Queue")!;

        // HideSelf calls OpenView while this close is still running. The closing view must no
        // longer count as open by then, or OpenView would hand back the very copy about to be
        // destroyed.
        Gui.CloseView("Queue");
        reopen = false;

        var second = Gui.GetView("Queue");
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.True(first.Node.IsDestroyed);
        Assert.False(second!.Node.IsDestroyed);
        // One view is open in the end, so the order must be what a single view gets, with no step
        // left over from the closed copy.
        Assert.Equal(20, Gui.uiOrder);
        Assert.Equal(20, second.Node.SortingOrder);
    }

    [Fact]
    public void Closing_what_is_not_open_changes_nothing()
    {
        Gui.OpenView("A");
        // Closed twice without ever having been open: uiOrder must not drop by a step for a close
        // that removed nothing.
        Gui.CloseView("B");
        Gui.CloseView("B");
        Assert.Equal(20, Gui.uiOrder);
        Assert.True(Gui.IsOpen("A"));
    }

    [Fact]
    public void A_missing_template_opens_nothing_and_is_logged_once()
    {
        Assert.Null(Gui.OpenView("NoSuchView"));
        Assert.Null(Gui.OpenView("NoSuchView"));
        Assert.False(Gui.IsOpen("NoSuchView"));
        // A failed open must not use up a step of the order. The template is asked for twice but
        // logged once, so a repeated request does not fill the log.
        Assert.Equal(10, Gui.uiOrder);
        Assert.Single(views.Platform.Log.Errors, e => e.Contains("Panel/NoSuchView"));
    }

    [Fact]
    public void A_view_closes_itself_through_its_close_handler()
    {
        var a = Gui.OpenView("A")!;
        a.CloseHandler();
        Assert.False(Gui.IsOpen("A"));
    }

    /// <summary>
    /// The cutout is given in pixels and turned into units of a 750-wide layout: 90 * 750 / 450 =
    /// 150 and 60 * 750 / 1080 = 41.67. The sign is ignored, and a screen width of 0 gives no
    /// inset, avoiding a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 450, 0f)]
    [InlineData(90, 450, 150f)]
    [InlineData(-90, 450, 150f)]
    [InlineData(60, 1080, 41.666668f)]
    [InlineData(60, 0, 0f)]
    public void AdaptScreen_takes_the_cutout_off_the_top(int cutout, int screenWidth, float expectedUnits)
    {
        views.Platform.Device.CutoutHeight = cutout;
        views.Platform.Device.ScreenWidth = screenWidth;
        var a = Gui.OpenView("A")!;

        a.AdaptScreen();

        Assert.Equal(Vector2.Zero, a.Node.OffsetMin);
        // The upper edge alone moves, down by the inset, so the view loses exactly that much
        // height and still reaches the bottom.
        Assert.Equal(new Vector2(0f, -expectedUnits), a.Node.OffsetMax);
        Assert.Equal(Scene.DesignHeight - expectedUnits, a.Node.Rect.Height, 3);
    }

    [Fact]
    public void Every_template_of_the_game_builds_a_tree_with_its_view()
    {
        foreach (var name in Templates.Names.Where(n => n.StartsWith("Panel/", StringComparison.Ordinal)))
        {
            var node = Templates.Create(name);
            Assert.NotNull(node);
            node!.Destroy();
        }

        // Named checks, because the loop above would also pass if the game's own templates had
        // never been registered.
        Assert.True(Templates.Has("Panel/AlertView"));
        Assert.True(Templates.Has("Panel/AlertTips"));
        Assert.True(Templates.Has("Panel/DescTips"));
    }

    [Fact]
    public void Every_preview_opens_the_view_it_is_named_after()
    {
        // Makes sure that the list holds the previews expected here, since a loop over an empty
        // list would prove nothing.
        Assert.Contains("AlertView", ViewPreviews.Names);
        Assert.Contains("AlertTips", ViewPreviews.Names);
        foreach (var name in ViewPreviews.Names)
        {
            Assert.True(ViewPreviews.Open(name));

            // A main-screen tab panel is previewed on the main screen, chosen; "View.variant" shows
            // the same view in another state (a tab other than the first).
            var view = name.Split('.')[0];
            // The preview's name is passed as the message, so a failure tells which one did not
            // open.
            Assert.True(Gui.IsOpen(view) || MainUIView.instance?.currPanel?.Node.Name == view, name);
        }

        Assert.False(ViewPreviews.Open("NoSuchView"));
    }

    /// <summary>
    /// Opens its own name again from HideSelf for as long as the given function returns true. The
    /// test has to turn that off, or every later close would build another copy.
    /// </summary>
    private sealed class ReopeningView(Func<bool> reopen) : BaseView
    {
        public override void HideSelf()
        {
            if (reopen())
            {
                GUIManager.Instance.OpenView(viewName);
            }
        }
    }

    /// <summary>
    /// Writes down the calls it receives, with viewName in front. The manager must therefore set
    /// viewName before it calls ShowSelf, or the first entry would lack the name.
    /// </summary>
    private sealed class RecordingView(List<string> calls) : BaseView
    {
        public override void ShowSelf() => calls.Add(viewName + " show");

        public override void UpdateData() => calls.Add(viewName + " update");

        public override void HideSelf() => calls.Add(viewName + " hide");
    }
}
