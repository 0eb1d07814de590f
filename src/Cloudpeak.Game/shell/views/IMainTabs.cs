namespace Cloudpeak.Game.Shell;

/// <summary>The main screen's bottom tabs, for views that send the player to one of them.</summary>
public interface IMainTabs
{
    /// <summary>Whether tab <paramref name="index"/> has a panel to show.</summary>
    bool IsTabReady(int index);

    void ChangeTab(int index);
}
