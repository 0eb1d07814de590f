using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>One tab's page of the activity view: redrawn on a change of player state, and its countdown once a second.</summary>
public abstract class ActivityPanel : Behaviour
{
    private long shownSecond = -1;

    public abstract void UpdateData();

    /// <summary>Runs every frame while the page shows; the countdown is rewritten only when the second changes.</summary>
    public void Tick(long now)
    {
        if (now != shownSecond)
        {
            shownSecond = now;
            ShowTime(now);
        }
    }

    /// <summary>Shows the page's countdown at <paramref name="now"/>; pages without one do nothing.</summary>
    protected virtual void ShowTime(long now)
    {
    }

    /// <summary>Forgets the shown second so that the next tick writes the countdown again.</summary>
    protected void TimeChanged() => shownSecond = -1;

    /// <summary>
    /// A page filling <paramref name="parent"/> whose children stack from the top: its title, then
    /// the line <paramref name="lineName"/> under it (returned) in small text.
    /// </summary>
    protected static (Node Page, Text Line) StackedPage(Node parent, string name, string title, string lineName, string line, float lineHeight)
    {
        var node = parent.AddChild(new Node(name));
        node.Stretch();
        node.ChildLayout = new VerticalLayout { Spacing = 18f, Padding = new Padding(0f, 0f, 20f, 20f), Alignment = TextAnchor.UpperCenter };
        var head = ViewKit.Label(node, "titleTxt", title, ViewKit.TitleSize, Vector2.Zero, new Vector2(600f, 56f), color: ViewKit.Gold);
        head.MinFontSize = 28f;
        var text = ViewKit.Label(node, lineName, line, ViewKit.SmallSize, Vector2.Zero, new Vector2(640f, lineHeight), color: ViewKit.Paper);
        text.MinFontSize = 18f;
        return (node, text);
    }
}
