using Cloudpeak.Engine.SceneGraph;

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
}
