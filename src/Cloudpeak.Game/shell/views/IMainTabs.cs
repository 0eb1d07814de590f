namespace Cloudpeak.Game.Shell;

/// <summary>The main screen's bottom tabs, for views that send the player to one of them.</summary>
public interface IMainTabs
{
    void ChangeTab(int index);
}
