namespace Cloudpeak.Game.Shell;

/// <summary>The main screen's tabs as other screens reach them (the defeat view's shortcuts).</summary>
public sealed partial class MainUIView : IMainTabs
{
    public bool IsTabReady(int index) => HasTab(index);

    public void ChangeTab(int index) => SelectTab(index);
}
