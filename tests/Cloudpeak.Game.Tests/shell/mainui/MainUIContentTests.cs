/*
 * Opens the main screen, selects one of four tabs and measures the laid-out nodes to check how the
 * guide line and the tab content share the space above the tab bar. While the line shows, the
 * visible part of each active button must have no area in common with it. The test then changes
 * the game model so that the line goes away, and expects the content areas to grow by exactly the
 * height that was reserved.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Shell;

public sealed class MainUIContentTests
{
    // The part of a node a player can see: its bounds cut by every clipping ancestor.
    private static Rect Visible(Node node)
    {
        var bounds = node.WorldBounds;
        for (var up = node.Parent; up != null; up = up.Parent)
        {
            if (up.ClipChildren)
            {
                bounds = bounds.Intersect(up.WorldBounds);
            }
        }

        return bounds;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_button_of_a_tab_lies_under_the_guide_line_while_it_shows_and_the_content_takes_the_room_back_after(int index)
    {
        var views = ViewHost.Fresh();
        SectPreviews.Fill(everyBuilding: true);
        GUIManager.Instance.OpenView(MainUIView.ViewName);
        var main = MainUIView.instance!;
        Assert.True(main.SelectTab(index));
        views.RunFrames(2);
        Assert.Equal(index, main.tab.index);

        var line = views.Find<Button>("MainUI/nextStep/btn");
        Assert.True(line.ActiveInHierarchy);
        var buttons = main.currPanel!.Node.Descendants<Button>(includeInactive: false).ToList();
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b =>
        {
            var overlap = Visible(b).Intersect(line.WorldBounds);
            // The area is compared, not the position, so a button that only shares an edge with
            // the line passes.
            Assert.True(overlap.Width * overlap.Height == 0f, $"{b.Name} lies under the guide line");
        });

        // Once the guide has nothing more to say, the content reaches down to the tab bar again.
        var reserve = main.ContentFoot - MainUIBuilder.BottomHeight;
        Assert.True(reserve >= NextStepBar.Height);
        var contents = main.currPanel.Node.GetBehavioursInChildren<MainUIContent>();
        // ToList fixes the heights while the guide still shows. A lazy query would be read at the
        // last assertion, after the content has grown, and could not serve as the old value.
        var heights = contents.Select(c => c.Node.Rect.Height).ToList();
        GameModel.Instance.createTime -= NextStep.GuidedSeconds;
        GameModel.Instance.travelId = NextStep.GuidedStages;
        GamePrefs.SetLong("showStory", 1);
        GameModel.Instance.Update = true;
        views.RunFrames(2);
        Assert.False(line.ActiveInHierarchy);
        Assert.Equal(MainUIBuilder.BottomHeight, main.ContentFoot);
        Assert.Equal(heights.Select(h => h + reserve), contents.Select(c => c.Node.Rect.Height));
    }
}
